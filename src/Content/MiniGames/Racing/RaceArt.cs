using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The stamina race's pictures, painted one texel per console pixel for the race's zoomed-out camera.</summary>
public static class RaceArt
{
    /// <summary>The race's camera shows this many times the usual screen, so its sprites have this many times fewer texels per unit.</summary>
    public const float Zoom = 8f;

    /// <summary>Back, head and tail: the rows every pose of the dinosaur shares.</summary>
    private static readonly string[] s_dinoTop =
    {
        "..........gggg",
        ".........gggwkg",
        ".........gggggg",
        ".........gggRRR",
        "g.......ggggg",
        "gg....ggggggg",
        "ggggggggggGgg",
        ".gggggggggg",
        "..gggggggg",
    };

    public static readonly Sprite Run1 = Paint("DinoRun1", [.. s_dinoTop, "...gg..gg", "...g....gg", "..GG"]);

    public static readonly Sprite Run2 = Paint("DinoRun2", [.. s_dinoTop, "....gggg", "....g..g", "....GG.GG"]);

    /// <summary>Exhausted: doubled up, tongue out.</summary>
    public static readonly Sprite Pant = Paint("DinoPant", new[]
    {
        "",
        "",
        "..........gggg",
        ".........gggwkg",
        ".........gggggg",
        "g.......gggggrr",
        "gg....gggggg.r",
        "ggggggggggGg",
        ".gggggggggg",
        "..gggggggg",
        "...gg..gg",
        "..GG..GG",
    });

    public static readonly Sprite Alarm = Paint("DinoAlarm", new[] { ".rr.", ".rr.", ".rr.", ".rr.", "....", ".rr." });

    public static readonly Sprite Flag = Paint("FinishFlag", new[]
    {
        "nkwkwkw",
        "nwkwkwk",
        "nkwkwkw",
        "nwkwkwk",
        "n",
        "n",
        "n",
        "n",
        "n",
        "n",
        "n",
        "n",
    });

    public static readonly Sprite FinishLine = Checkers("FinishLine", 2, 30);

    public static readonly Sprite StartLine = Block("StartLine", 1, 30, PixelPalette.Get('w'));

    public static readonly Sprite Track = Block("RaceTrack", 160, 34, PixelPalette.Get('o'));

    public static readonly Sprite Sky = Block("RaceSky", 160, 40, Color.FromHex("#8ED8FF"));

    public static readonly Sprite BarFrame = Block("StaminaFrame", 54, 8, PixelPalette.Outline);

    /// <summary>Light, so that the bar's animation tints it: green while rested, flashing red when low.</summary>
    public static readonly Sprite BarFill = Block("StaminaFill", 50, 4, PixelPalette.Get('w'));

    public static readonly Sprite Bush = Paint("RaceBush", new[] { "..GGG...", ".GgggG..", "GgggggGG", "GggggggG" });

    /// <summary>Texels per world unit under the race's camera.</summary>
    public static float PixelsPerUnit => PixelArt.PixelsPerUnit / Zoom;

    private static Sprite Paint(string name, string[] rows) => PixelArt.Paint(name, rows, pixelsPerUnit: PixelsPerUnit);

    private static Sprite Block(string name, int width, int height, Color fill) => PixelArt.Block(name, width, height, fill, PixelsPerUnit);

    private static Sprite Checkers(string name, int width, int height)
    {
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, ((x + (y / 2)) % 2) == 0 ? PixelPalette.Get('w') : PixelPalette.Outline);
            }
        }

        texture.MarkChanged();
        return new Sprite(name, texture, PixelsPerUnit);
    }
}
