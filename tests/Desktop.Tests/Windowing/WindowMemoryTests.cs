/*
 * Checks that a window placement saved to an ini file loads back equal, and that unusable files
 * load as null instead of failing. Each test that needs a file works in its own temporary folder,
 * deleted when the test ends.
 */
using CartridgeDuel.Desktop.Tests.Window;
using CartridgeDuel.Desktop.Windowing;

namespace CartridgeDuel.Desktop.Tests.Windowing;

public sealed class WindowMemoryTests
{
    [Theory]
    [InlineData(500, 1000, 100, -40, false)]
    [InlineData(1280, 2400, 3000, 0, true)]
    public void A_stored_window_reads_back_as_it_was(int width, int height, int x, int y, bool fullscreen)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "window.ini");
        var placement = new WindowPlacement(width, height, x, y, fullscreen);

        Assert.True(WindowMemory.Save(path, placement));

        Assert.Equal(placement, WindowMemory.Load(path));
        // A leftover path ending in ".new" would mean that the save had not finished cleanly.
        Assert.False(File.Exists(path + ".new"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("width=500\n")]
    [InlineData("width=500\nheight=-3\n")]
    [InlineData("width=500\nheight=90000\n")]
    [InlineData("\u0000\u0013garbage")]
    public void A_missing_or_damaged_file_reads_as_nothing_stored(string? text)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "window.ini");
        // The null case writes no file, so Load meets a missing path.
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }

        Assert.Null(WindowMemory.Load(path));
    }

    [Fact]
    public void A_file_without_a_place_or_with_unknown_lines_keeps_what_it_has()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "window.ini");
        // With x but no y the place is dropped, while the size and fullscreen survive.
        File.WriteAllText(path, "width=500\nheight=900\nx=12\ncolour=blue\nfullscreen=1\n");

        Assert.Equal(new WindowPlacement(500, 900, Fullscreen: true), WindowMemory.Load(path));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_says_so()
    {
        // Linux lets nobody create files in /proc, not even root, so Save has to return false
        // there.
        Assert.False(WindowMemory.Save("/proc/window.ini", new WindowPlacement(500, 900)));
    }
}
