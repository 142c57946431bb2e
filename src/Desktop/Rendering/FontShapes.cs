using CartridgeDuel.Desktop.Fonts;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Lets raylib's shapes take their white from a small white block written into a free corner of the UI font's
/// atlas, instead of from a texture of their own. Rounded rectangles and glyphs then share one texture, so a
/// panel, its label and the next panel go to the GPU as one draw instead of one per change of texture.
/// </summary>
internal static class FontShapes
{
    // A 4 x 4 block, of which shapes sample the inner 2 x 2: filtering at its edge still reads only white.
    private const int Block = 4;

    // Atlases are packed from the top: look for room along the bottom rows first, and not for long.
    private const int MaxTries = 4096;

    /// <summary>Points raylib's shapes at a white block in <paramref name="font"/>'s atlas; false (shapes unchanged) when it has no room.</summary>
    public static unsafe bool Share(UiFont font)
    {
        Font f = font.Font;
        Texture2D atlas = f.Texture;
        int bytes = atlas.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        if (!font.Owned || bytes == 0 || !FindRoom(f, out int x, out int y))
        {
            return false;
        }

        byte[] white = new byte[Block * Block * bytes];
        Array.Fill(white, (byte)255);
        fixed (byte* data = white)
        {
            Raylib.UpdateTextureRec(atlas, new Rectangle(x, y, Block, Block), data);
        }

        Raylib.SetShapesTexture(atlas, new Rectangle(x + 1, y + 1, Block - 2, Block - 2));
        return true;
    }

    /// <summary>Gives raylib's shapes their own white pixel back (before the font is unloaded).</summary>
    public static void Reset() => Raylib.SetShapesTexture(default, default);

    private static unsafe bool FindRoom(Font font, out int x, out int y)
    {
        int width = font.Texture.Width;
        int height = font.Texture.Height;
        int tries = 0;
        for (y = height - Block; y >= 0; y -= Block)
        {
            for (x = width - Block; x >= 0; x -= Block)
            {
                if (++tries > MaxTries)
                {
                    return false;
                }

                if (IsFree(font, x, y))
                {
                    return true;
                }
            }
        }

        x = 0;
        return false;
    }

    /// <summary>No glyph, with its padding and a pixel for filtering, reaches the block at (x, y).</summary>
    private static unsafe bool IsFree(Font font, int x, int y)
    {
        float margin = font.GlyphPadding + 1f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Rectangle r = font.Recs[i];
            if (x < r.X + r.Width + margin && x + Block > r.X - margin && y < r.Y + r.Height + margin && y + Block > r.Y - margin)
            {
                return false;
            }
        }

        return true;
    }
}
