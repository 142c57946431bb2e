using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Desktop.Tests.Fixtures.Demo;

/// <summary>Tiny pictures drawn from rows of characters: each character names a colour of the palette, '.' is clear.</summary>
public static class PixelArt
{
    public static Texture FromRows(string name, string[] rows, IReadOnlyDictionary<char, Color> palette)
    {
        int height = rows.Length;
        int width = rows[0].Length;
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                char c = rows[y][x];
                texture.SetPixel(x, y, palette.TryGetValue(c, out Color color) ? color : Color.Clear);
            }
        }

        return texture;
    }
}
