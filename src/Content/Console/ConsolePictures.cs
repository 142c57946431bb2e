using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Console;

/// <summary>
/// The console screen's own pictures at its 160 × 128 resolution: the cover with the logo, the win and the lose
/// pictures, each lettered with its text (lines split at line feeds) in the pixel glyphs. A line of Latin letters
/// is drawn a step smaller than a Chinese one, as it has more characters.
/// </summary>
internal static class ConsolePictures
{
    public const string CoverKey = "console.cover";
    public const string WinKey = "console.win";
    public const string LoseKey = "console.lose";

    private static readonly Color s_ink = Color.FromHex("#2B2D42");

    public static Texture Cover(string text) =>
        Paint("ConsoleCover", Color.FromHex("#FFD23F"), Color.FromHex("#FF8C42"), text, text.Contains('\n') ? 2 : 3, Color.White, Color.FromHex("#3A86FF"));

    public static Texture Win(string text) =>
        Paint("ConsoleWin", Color.FromHex("#7CFC6A"), Color.FromHex("#2EC4B6"), text, 4, Color.FromHex("#FFE74C"), s_ink);

    public static Texture Lose(string text) =>
        Paint("ConsoleLose", Color.FromHex("#B46BFF"), Color.FromHex("#FF4F8B"), text, 4, Color.White, s_ink);

    private static Texture Paint(string name, Color stripeA, Color stripeB, string text, int scale, Color ink, Color outline)
    {
        var texture = new Texture(name, ConsoleScreen.Width, ConsoleScreen.Height) { PointFilter = true };
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // Diagonal stripes 12 pixels wide, with a sprinkle of sparkles every few rows.
                bool stripe = ((x + y) / 12) % 2 == 0;
                bool sparkle = (x * 7 + y * 13) % 97 == 0;
                texture.SetPixel(x, y, sparkle ? Color.White : stripe ? stripeA : stripeB);
            }
        }

        // Lines are a glyph's height apart plus two scaled pixels; each is centred on its own.
        string[] lines = text.Split('\n');
        int lineStep = (PixelGlyphs.Height + 2) * scale;
        int height = (lines.Length * lineStep) - (2 * scale);
        int width = 0;
        foreach (string line in lines)
        {
            width = Math.Max(width, PixelGlyphs.Measure(line, scale));
        }

        int boxLeft = (texture.Width - width) / 2;
        int top = (texture.Height - height) / 2;
        FillBox(texture, boxLeft - 8, top - 8, width + 16, height + 16, outline);
        for (int i = 0; i < lines.Length; i++)
        {
            int left = (texture.Width - PixelGlyphs.Measure(lines[i], scale)) / 2;
            DrawText(texture, lines[i], left + scale, top + (i * lineStep) + scale, scale, s_ink);
            DrawText(texture, lines[i], left, top + (i * lineStep), scale, ink);
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// Draws each '#' of a glyph's mask as a square of scale pixels.
    /// </summary>
    private static void DrawText(Texture texture, string text, int left, int top, int scale, Color color)
    {
        int x = left;
        foreach (char c in text)
        {
            string[] mask = PixelGlyphs.Mask(c);
            for (int row = 0; row < mask.Length; row++)
            {
                for (int col = 0; col < mask[row].Length; col++)
                {
                    if (mask[row][col] == '#')
                    {
                        FillBox(texture, x + (col * scale), top + (row * scale), scale, scale, color);
                    }
                }
            }

            // The step is the glyph's own width plus one blank column; PixelGlyphs.Measure has to
            // count the same way for the text to sit centred.
            x += (mask[0].Length + 1) * scale;
        }
    }

    /// <summary>
    /// Clips the box to the texture, so a box at left -8 with width 20 fills columns 0 to 11.
    /// </summary>
    private static void FillBox(Texture texture, int left, int top, int width, int height, Color color)
    {
        for (int y = Math.Max(0, top); y < Math.Min(texture.Height, top + height); y++)
        {
            for (int x = Math.Max(0, left); x < Math.Min(texture.Width, left + width); x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
    }
}
