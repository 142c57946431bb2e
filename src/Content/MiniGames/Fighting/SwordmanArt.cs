/*
 * Builds the swordman's sprites by stacking a head, a body and legs, 5 + 6 + 5 = 16 rows of 18
 * pixels in each pose, so his feet stay on the bottom row when sprites are swapped. The part
 * arrays must stay declared above the sprites, because static fields initialise in textual order
 * and Pose cannot join a null part.
 */
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The bubble game's swordman, facing right: a knight in a blue tunic, standing, walking and swinging.</summary>
public static class SwordmanArt
{
    /// <summary>Texture pixels per world unit: shown at 0.6 of its size, one texture pixel is one screen pixel.</summary>
    public const float PixelsPerUnit = PixelArt.PixelsPerUnit * 0.6f;

    private static readonly string[] s_head =
    {
        "......xxxx........",
        ".....xxxxxx.......",
        ".....xkkkkx.......",
        ".....xssssx.......",
        "......ssss........",
    };

    /// <summary>
    /// The sword is drawn into these rows, upright in column 14, so the swing poses bring their own
    /// body rows; reusing these would show a second blade.
    /// </summary>
    private static readonly string[] s_body =
    {
        "....bbbbbbbb..w...",
        "...bbbbybbbbb.w...",
        "...sbbbbbbbbs.w...",
        "...s.bbbbbb.sxw...",
        "...s.bbbbbb..yy...",
        "......bbbb....y...",
    };

    private static readonly string[] s_legs =
    {
        ".....BBBBBB.......",
        ".....BB..BB.......",
        ".....BB..BB.......",
        ".....kk..kk.......",
        "....kkk..kkk......",
    };

    private static readonly string[] s_stride =
    {
        ".....BBBBBB.......",
        "....BB....BB......",
        "...BB......BB.....",
        "...kk......kk.....",
        "..kkk......kkk....",
    };

    public static readonly Sprite Stand = Pose("SwordmanStand", s_head, s_body, s_legs);

    public static readonly Sprite Stride = Pose("SwordmanStride", s_head, s_body, s_stride);

    /// <summary>
    /// The raised blade runs diagonally up beside the head, so the head rows are redrawn with it.
    /// </summary>
    public static readonly Sprite SwingUp = Pose("SwordmanSwingUp",
    [
        "......xxxx......w.",
        ".....xxxxxx....w..",
        ".....xkkkkx...w...",
        ".....xssssx..w....",
        "......ssss..y.....",
    ],
    [
        "....bbbbbbbsy.....",
        "...bbbbybbbb......",
        "...sbbbbbbbb......",
        "...s.bbbbbb.......",
        "...s.bbbbbb.......",
        "......bbbb........",
    ], s_legs);

    /// <summary>
    /// The blade lies flat out to column 17, the last one, and the stride legs turn the blow into a
    /// lunge.
    /// </summary>
    public static readonly Sprite SwingDown = Pose("SwordmanSwingDown", s_head,
    [
        "....bbbbbbbb......",
        "...bbbbybbbbbs....",
        "...sbbbbbbbb.ywwww",
        "...s.bbbbbb.......",
        "...s.bbbbbb.......",
        "......bbbb........",
    ], s_stride);

    private static Sprite Pose(string name, params string[][] parts) => PixelArt.Paint(name, parts.SelectMany(p => p).ToArray(), outline: true, PixelsPerUnit);
}
