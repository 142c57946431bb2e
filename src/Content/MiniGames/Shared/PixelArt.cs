using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Paints the console's sprites from text masks: one character per pixel (short rows end clear), looked up in <see cref="PixelPalette"/>
/// ('.' is clear), with an optional one-pixel dark outline around the inked pixels. One texture pixel is one pixel of
/// the console's 160 × 128 screen.
/// </summary>
public static class PixelArt
{
    /// <summary>Texture pixels per world unit: the screen is 2 × 1.6 units.</summary>
    public const float PixelsPerUnit = 80f;

    /// <summary>A sprite from a text mask; a <paramref name="pixelsPerUnit"/> other than the screen's draws it larger or smaller in the world.</summary>
    public static Sprite Paint(string name, string[] rows, bool outline = true, float pixelsPerUnit = PixelsPerUnit)
    {
        int border = outline ? 1 : 0;
        int width = Widest(rows) + (2 * border);
        int height = rows.Length + (2 * border);
        var texture = new Texture(name, width, height);
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                if (PixelPalette.TryGet(rows[y][x], out Color color))
                {
                    texture.SetPixel(x + border, y + border, color);
                }
            }
        }

        if (outline)
        {
            Outline(texture);
        }

        texture.MarkChanged();
        return new Sprite(name, texture, pixelsPerUnit);
    }

    /// <summary>A sprite of <paramref name="width"/> by <paramref name="height"/> pixels whose colour key <paramref name="pixel"/> gives per pixel (top-left, y down): for shapes easier to say by rule than to draw.</summary>
    public static Sprite PaintBy(string name, int width, int height, Func<int, int, char> pixel, bool outline = true, float pixelsPerUnit = PixelsPerUnit)
    {
        var rows = new string[height];
        var row = new char[width];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                row[x] = pixel(x, y);
            }

            rows[y] = new string(row);
        }

        return Paint(name, rows, outline, pixelsPerUnit);
    }

    /// <summary>A plain block of one colour with a darker one-pixel rim, for floors, walls and panels.</summary>
    public static Sprite Block(string name, int width, int height, Color fill, float pixelsPerUnit = PixelsPerUnit)
    {
        var texture = new Texture(name, width, height);
        Color rim = fill.Scaled(0.7f);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool edge = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                texture.SetPixel(x, y, edge ? rim : fill);
            }
        }

        texture.MarkChanged();
        return new Sprite(name, texture, pixelsPerUnit);
    }

    /// <summary>A picture made of sprites laid over a background, each at a pixel position (top-left, y down).</summary>
    public static Sprite Compose(string name, int width, int height, Color background, float pixelsPerUnit, params (Sprite Sprite, int X, int Y)[] layers)
    {
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, background);
            }
        }

        foreach ((Sprite sprite, int left, int top) in layers)
        {
            Stamp(texture, sprite, left, top);
        }

        texture.MarkChanged();
        return new Sprite(name, texture, pixelsPerUnit);
    }

    private static void Stamp(Texture texture, Sprite sprite, int left, int top)
    {
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                Color color = sprite.Texture.GetPixel(sprite.X + x, sprite.Y + y);
                int tx = left + x;
                int ty = top + y;
                if (color.A > 0f && tx >= 0 && ty >= 0 && tx < texture.Width && ty < texture.Height)
                {
                    texture.SetPixel(tx, ty, color);
                }
            }
        }
    }

    private static int Widest(string[] rows)
    {
        int widest = 0;
        foreach (string row in rows)
        {
            widest = Math.Max(widest, row.Length);
        }

        return widest;
    }

    private static void Outline(Texture texture)
    {
        var inked = new bool[texture.Width, texture.Height];
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                inked[x, y] = texture.GetPixel(x, y).A > 0f;
            }
        }

        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                if (!inked[x, y] && TouchesInk(inked, x, y))
                {
                    texture.SetPixel(x, y, PixelPalette.Outline);
                }
            }
        }
    }

    private static bool TouchesInk(bool[,] inked, int x, int y)
    {
        int w = inked.GetLength(0);
        int h = inked.GetLength(1);
        return (x > 0 && inked[x - 1, y]) || (x < w - 1 && inked[x + 1, y]) || (y > 0 && inked[x, y - 1]) || (y < h - 1 && inked[x, y + 1]);
    }
}
