/*
 * Builds the fighter's sprites from strings of pixel rows. Body parts are kept as separate arrays,
 * and Pose stacks them from top to bottom, so a pose redraws only the parts that move and shares
 * the rest. Static fields initialise in textual order, so the part arrays must stay above the
 * sprites that use them; a sprite declared earlier would hand Pose a null part and the class would
 * fail to initialise.
 */
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// The car-smashing fighter's poses, facing right, each made of a head, a torso and legs of 14 pixels' width, all
/// 17 rows tall so that swapping them never moves his feet.
/// </summary>
public static class FighterArt
{
    /// <summary>Texture pixels per world unit: larger than the screen's own, for a chunkier fight.</summary>
    public const float PixelsPerUnit = 60f;

    private static readonly string[] s_head =
    {
        ".....NNNN.....",
        "....NNNNNN....",
        "...rrrrrrrr...",
        "....sssks.....",
        "....sssss.....",
        ".....sss......",
    };

    private static readonly string[] s_torso =
    {
        "...wwwwwww....",
        "..swwwkwwws...",
        "..s.wwkww.s...",
        "..s.wwwww.s...",
        "....kkkkk.....",
    };

    private static readonly string[] s_legs =
    {
        "....wwwww.....",
        "....ww.ww.....",
        "....ww.ww.....",
        "....ww.ww.....",
        "....ss.ss.....",
        "...sss.sss....",
    };

    /// <summary>
    /// The kicks take only rows 1 to 5 and put their own hip row on top, 1 + 5 = 6 rows like
    /// s_legs. The foot fills columns 3 to 5, as the left foot of s_legs does, so he does not slide
    /// when he kicks.
    /// </summary>
    private static readonly string[] s_standingLeg =
    {
        "....ww........",
        "....ww........",
        "....ww........",
        "....ww........",
        "....ss........",
        "...sss........",
    };

    /// <summary>
    /// 6 head rows + 5 torso rows + 6 leg rows = 17; a part swapped in needs the row count of the
    /// one it replaces.
    /// </summary>
    public static readonly Sprite Stand = Pose("FighterStand", s_head, s_torso, s_legs);

    /// <summary>Down held: ready to stamp, two rows lower.</summary>
    public static readonly Sprite Crouch = Pose("FighterCrouch", ["..............", ".............."], s_head, s_torso,
    [
        "...wwwwwww....",
        "...ww...ww....",
        "...ss...ss....",
        "..sss..sss....",
    ]);

    /// <summary>
    /// The first kick goes out at hip height. The second foot rises to the torso's top row, so the
    /// leg crosses the torso and that part is redrawn too.
    /// </summary>
    public static readonly Sprite[] Kicks =
    [
        Pose("FighterKick0", s_head, s_torso, ["....wwwwwwwwss", .. s_standingLeg[1..]]),
        Pose("FighterKick1", s_head,
        [
            "...wwwwwww..ss",
            "..swwwkwwwwws.",
            "..s.wwkwwww...",
            "..s.wwwww.....",
            "....kkkkk.....",
        ], ["....www.......", .. s_standingLeg[1..]]),
    ];

    public static readonly Sprite[] Punches =
    [
        Pose("FighterPunch0", s_head,
        [
            "...wwwwwww....",
            "..swwwkwwwssss",
            "..s.wwkww.....",
            "....wwwww.....",
            "....kkkkk.....",
        ], s_legs),
        Pose("FighterPunch1", s_head,
        [
            "...wwwwwww.ss.",
            "..swwwkwwwws..",
            "..s.wwkww.....",
            "....wwwww.....",
            "....kkkkk.....",
        ], s_legs),
    ];

    /// <summary>
    /// The first pose plants the front foot on the bottom row; the second holds it two rows above.
    /// </summary>
    public static readonly Sprite[] Stamps =
    [
        Pose("FighterStamp0", s_head, s_torso,
        [
            "....wwwww.....",
            "....ww..ww....",
            "....ww...ww...",
            "....ww....ww..",
            "....ss....ss..",
            "...sss....sss.",
        ]),
        Pose("FighterStamp1", s_head, s_torso,
        [
            "....wwwwwww...",
            "....ww...ww...",
            "....ww...ss...",
            "....ww..sss...",
            "....ss........",
            "...sss........",
        ]),
    ];

    /// <summary>
    /// Joins the parts in argument order, the first on top, into a new array, so the shared parts
    /// stay unchanged.
    /// </summary>
    private static Sprite Pose(string name, params string[][] parts) => PixelArt.Paint(name, parts.SelectMany(p => p).ToArray(), outline: true, PixelsPerUnit);
}
