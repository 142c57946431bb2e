/*
 * Compares each larger icon in the source tree with the 16 px one, pixel by pixel. RepoRoot finds
 * the tree from the test's output directory, so the test needs a checkout around it and not just
 * the built binaries.
 */
using Raylib_cs;

namespace CartridgeDuel.Desktop.Tests.Packaging;

/// <summary>The shipped icons: each size is the 16 px pixel art scaled by a whole factor, pixel for pixel.</summary>
public sealed class IconTests
{
    private const int ArtSize = 16;

    [Theory]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void Every_icon_size_shows_the_pixel_art_in_blocks_of_a_whole_factor(int size)
    {
        string icons = Path.Combine(RepoRoot(), "src", "Desktop", "Packaging", "icons");
        Image art = Raylib.LoadImage(Path.Combine(icons, "cartridge-duel-16.png"));
        Image icon = Raylib.LoadImage(Path.Combine(icons, $"cartridge-duel-{size}.png"));
        // Raylib images live in unmanaged memory, so they are released even when an assertion
        // throws.
        try
        {
            // Checked before the loops, which rely on these sizes to stay inside both images.
            Assert.Equal((ArtSize, ArtSize, size, size), (art.Width, art.Height, icon.Width, icon.Height));
            int factor = size / ArtSize;
            int wrong = 0;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    // Integer division maps a block to one art pixel. At size 48 the factor is 3,
                    // so icon pixels 45 to 47 read art pixel 15.
                    Color want = Raylib.GetImageColor(art, x / factor, y / factor);
                    Color got = Raylib.GetImageColor(icon, x, y);
                    wrong += (want.R, want.G, want.B, want.A) == (got.R, got.G, got.B, got.A) ? 0 : 1;
                }
            }

            Assert.Equal(0, wrong);
        }
        finally
        {
            Raylib.UnloadImage(art);
            Raylib.UnloadImage(icon);
        }
    }

    private static string RepoRoot()
    {
        // Climbs from the test binaries until a directory holds the solution file. Past the
        // drive's root Parent is null, which ends the loop in the exception.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "CartridgeDuel.slnx")))
            {
                return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No CartridgeDuel.slnx above {AppContext.BaseDirectory}.");
    }
}
