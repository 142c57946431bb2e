namespace CartridgeDuel.Content.MiniGames;

/// <summary>Masks painted at twice their size, for the figures that must fill the small screen and still keep one texel per screen pixel.</summary>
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

    /// <summary>A sprite from <paramref name="rows"/> painted at twice their size.</summary>
    public static Engine.Rendering.Sprite Paint(string name, string[] rows) => PixelArt.Paint(name, Doubled(rows));
}
