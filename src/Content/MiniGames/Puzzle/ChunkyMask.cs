namespace CartridgeDuel.Content.MiniGames;

/// <summary>Masks painted at twice their size (for the figures that must fill the small screen and still keep one texel per screen pixel) or mirrored.</summary>
public static class ChunkyMask
{
    /// <summary>Every mask pixel as two by two: an outline painted round the result stays one pixel wide.</summary>
    public static string[] Doubled(string[] mask)
    {
        var rows = new string[mask.Length * 2];
        for (int y = 0; y < mask.Length; y++)
        {
            var wide = new char[mask[y].Length * 2];
            for (int x = 0; x < mask[y].Length; x++)
            {
                wide[2 * x] = mask[y][x];
                wide[(2 * x) + 1] = mask[y][x];
            }

            rows[2 * y] = new string(wide);
            rows[(2 * y) + 1] = rows[2 * y];
        }

        return rows;
    }

    /// <summary>The mask seen in a mirror: each row read from its right end, padded to the widest row first.</summary>
    public static string[] Mirrored(string[] mask)
    {
        int widest = 0;
        foreach (string row in mask)
        {
            widest = Math.Max(widest, row.Length);
        }

        var rows = new string[mask.Length];
        for (int y = 0; y < mask.Length; y++)
        {
            char[] chars = mask[y].PadRight(widest, '.').ToCharArray();
            Array.Reverse(chars);
            rows[y] = new string(chars);
        }

        return rows;
    }

    /// <summary>A sprite from <paramref name="rows"/> painted at twice their size.</summary>
    public static Engine.Rendering.Sprite Paint(string name, string[] rows) => PixelArt.Paint(name, Doubled(rows));
}
