using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>Stands full of spectators: a dark block dotted with bright shirts in every third row.</summary>
public static class Crowd
{
    private const string Shirts = "rywbpcoy";

    public static Sprite Paint(string name, int width, int height, char stand)
    {
        var rows = new string[height];
        for (int y = 0; y < height; y++)
        {
            var row = new char[width];
            for (int x = 0; x < width; x++)
            {
                row[x] = (x + (y * 3)) % 4 == 0 && y % 3 == 1 ? Shirts[((x / 4) + y) % Shirts.Length] : stand;
            }

            rows[y] = new string(row);
        }

        return PixelArt.Paint(name, rows, outline: false);
    }
}
