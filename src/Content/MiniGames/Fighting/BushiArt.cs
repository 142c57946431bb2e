using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The bamboo game's pictures: the bushi facing right (standing, striding, raising and swinging), the bamboo and the cut.</summary>
public static class BushiArt
{
    private static readonly string[] s_head =
    {
        ".......kk.......",
        "......kkkk......",
        ".....kkkkkk.....",
        ".....ssssks.....",
        ".....ssssss.....",
        "......ssss......",
    };

    private static readonly string[] s_robe =
    {
        "....rrrwwrrr....",
        "...rrrrwwrrrr...",
        "...srrrrrrrrs...",
        "...s.rrrrrr.s...",
        "....yyyyyyyyxx..",
    };

    private static readonly string[] s_legs =
    {
        "....BBBBBBBB....",
        "....BBBBBBBB....",
        "....BBB..BBB....",
        "....BBB..BBB....",
        "....ss....ss....",
        "...kkk....kkk...",
    };

    /// <summary>
    /// Six rows like s_legs, so either can finish a 17-row figure without its height changing
    /// between poses.
    /// </summary>
    private static readonly string[] s_stride =
    {
        "....BBBBBBBB....",
        "...BBBB..BBBB...",
        "..BBB......BBB..",
        "..BBB......BBB..",
        "..ss........ss..",
        ".kkk........kkk.",
    };

    public static readonly Sprite Stand = Pose("BushiStand", s_head, s_robe, s_legs);

    public static readonly Sprite Stride = Pose("BushiStride", s_head, s_robe, s_stride);

    /// <summary>
    /// The raised blade crosses the head rows, so this pose needs its own head mask.
    /// </summary>
    public static readonly Sprite Raise = Pose("BushiRaise",
    [
        ".......kk....w..",
        "......kkkk..w...",
        ".....kkkkkkw....",
        ".....ssssksx....",
        ".....sssssss....",
        "......ssss.s....",
    ],
    [
        "....rrrwwrrr....",
        "...rrrrwwrrr....",
        "...srrrrrrrr....",
        "...s.rrrrrr.....",
        "....yyyyyyyy....",
    ], s_legs);

    /// <summary>
    /// The blade's row is 21 characters long against 16 for the others.
    /// </summary>
    public static readonly Sprite Swing = Pose("BushiSwing", s_head,
    [
        "....rrrwwrrr....",
        "...rrrrwwrrrrs..",
        "...srrrrrrrr.xwwwwwww",
        "...s.rrrrrr.....",
        "....yyyyyyyy....",
    ], s_stride);

    public static readonly Sprite Slash = PixelArt.PaintBy("BambooSlash", 20, 12, (x, y) =>
    {
        // A thin crescent, thickest in the middle.
        float u = (x - 9.5f) / 10f;
        float centre = 2f + (8f * u * u);
        float thick = 2.2f * (1f - MathF.Abs(u));
        // At x = 9, thick is 2.09: rows 1 to 3 are 'w', rows 0 and 4 'c'. At x = 0 it is 0.11 and
        // no row qualifies.
        return MathF.Abs(y - centre) < thick ? (MathF.Abs(y - centre) < thick / 2f ? 'w' : 'c') : '.';
    }, outline: false);

    /// <summary>
    /// A standing stone on the path, taller and wider than a bamboo: stalks drift out from behind it. Brown with a
    /// lit left edge and moss on its shoulders.
    /// </summary>
    public static readonly Sprite Rock = PixelArt.PaintBy("BambooRock", 26, 52, (x, y) =>
    {
        float u = (x - 12.5f) / 13f;
        float v = (y - 27f) / 26f;
        float d = (u * u) + (v * v * v * v);
        if (d > 1f || y < 2)
        {
            return '.';
        }

        return y < 9 && (x + (y * 3)) % 5 < 3 ? 'G' : u < -0.55f ? 'n' : ((x * 7) + (y * 3)) % 23 == 0 ? 'k' : 'N';
    });

    public static readonly Sprite Stump = Stalk("BambooStump", 16, leaves: false);

    public static readonly Sprite Top = Stalk("BambooTop", 26, leaves: true);

    /// <summary>A stalk 6 pixels wide with a joint every 8 rows; the top one carries leaves over its first rows.</summary>
    private static Sprite Stalk(string name, int height, bool leaves) => PixelArt.PaintBy(name, 14, height, (x, y) =>
    {
        if (leaves && y < 8)
        {
            // Two diagonals mirrored about the middle (x becomes 13 - x) and a two-pixel stem; row
            // 0 fills x = 0, 1, 6, 7, 12 and 13.
            bool leaf = (x - y is >= -1 and <= 1 && x < 7) || (x + y is >= 12 and <= 14 && x > 6) || (x is 6 or 7);
            return leaf ? (y % 3 == 0 ? 'G' : 'g') : '.';
        }

        if (x < 4 || x > 9)
        {
            return '.';
        }

        // Joints are counted from the bottom edge: rows 0 and 8 of the stump, 10 and 18 of the
        // top, so the spacing carries on across the seam.
        return (y - height) % 8 == 0 ? 'G' : x == 5 ? 'y' : x == 9 ? 'G' : 'g';
    });

    private static Sprite Pose(string name, params string[][] parts) => PixelArt.Paint(name, parts.SelectMany(p => p).ToArray());
}
