/*
 * Paints the choice game's sprites once, in static fields, from character masks in which each
 * letter picks a colour and a dot stays empty. ChoiceGame places them and hands them to its
 * MonsterGame, which holds the monsters, hints and button states. The flame and drop masks each
 * serve twice: at their own size for the button icons, doubled for the hints. Static fields
 * initialise from top to bottom, so a mask must stand above the sprites painted from it, and an
 * icon above its buttons.
 */
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The choice game's pictures: the fighter and the monsters at twice their masks' size, and the two options (fire and water) as hints and buttons.</summary>
public static class MonsterArt
{
    /// <summary>
    /// The sword is on the right because the fighter stands left of the monster and its strike
    /// lunges 0.5 to the right.
    /// </summary>
    public static readonly Sprite Fighter = ChunkyMask.Paint("ChoiceFighter", new[]
    {
        "....xxxx........",
        "...xxxxxx.......",
        "...xkxxkx.......",
        "...xxxxxx...w...",
        "....ssss....w...",
        "..bbbbbbbb..w...",
        ".bbbyybbbbb.w...",
        ".sbbyybbbbsyyy..",
        ".sbbbbbbbb..n...",
        "..bbbbbbbb......",
        "..BBBBBBBB......",
        "..BB....BB......",
        "..BB....BB......",
        ".NNN....NNN.....",
    });

    private static readonly Sprite s_slime = ChunkyMask.Paint("ChoiceSlime", new[]
    {
        "......gggg......",
        "....gggggggg....",
        "...gggggggggg...",
        "..ggwwggggwwgg..",
        "..ggwkggggwkgg..",
        ".gggggggggggggg.",
        ".gggggkkkkggggg.",
        "ggggggggggggggGG",
        "gggggggggggggGGG",
        ".GGGGGGGGGGGGGG.",
    });

    private static readonly Sprite s_bat = ChunkyMask.Paint("ChoiceBat", new[]
    {
        "v......vv......v",
        "vv....vvvv....vv",
        "vvv..vwvvwv..vvv",
        "vvvvvvkvvkvvvvvv",
        ".vvvvvvvvvvvvvv.",
        "..vvvvwkkwvvvv..",
        "...vv.vvvv.vv...",
        "......v..v......",
    });

    private static readonly Sprite s_ghost = ChunkyMask.Paint("ChoiceGhost", new[]
    {
        ".....wwwww.....",
        "...wwwwwwwww...",
        "..wwwwwwwwwww..",
        "..wwkkwwwkkww..",
        ".wwwkkwwwkkwww.",
        ".wwwwwwwwwwwww.",
        ".wwwwwkkkwwwww.",
        ".wwwwwkkkwwwww.",
        ".wwwwwwwwwwwww.",
        ".wwwwwwwwwwwww.",
        ".ww.www.www.ww.",
        ".w...w...w...w.",
    });

    /// <summary>
    /// Order matters at index 0: ChoiceGame shows that monster first and puts it in the entry's
    /// picture. The masks differ in size (16 × 10, 16 × 8 and 15 × 12 before doubling), so monsters
    /// sharing one scene object vary in height.
    /// </summary>
    public static readonly Sprite[] Monsters = [s_slime, s_bat, s_ghost];

    private static readonly string[] s_flame =
    {
        "....r.....",
        "...rr..r..",
        "..rrr.rr..",
        "..rorrrr..",
        ".rroorrrr.",
        ".rooyoorr.",
        "rroyyyoorr",
        "rroyyyyorr",
        ".rooyyoor.",
        "..rroorr..",
    };

    /// <summary>
    /// Ten by ten like the flame, so both options get hints and buttons of equal size.
    /// </summary>
    private static readonly string[] s_drop =
    {
        "....b.....",
        "....b.....",
        "...bbb....",
        "...bcb....",
        "..bbccb...",
        "..bcccbb..",
        ".bbcwccbb.",
        ".bcwcccbb.",
        ".bbccccbb.",
        "..bbbbbb..",
    };

    public static readonly Sprite Flame = PixelArt.Paint("ChoiceFlame", s_flame);

    public static readonly Sprite Drop = PixelArt.Paint("ChoiceDrop", s_drop);

    /// <summary>The hint over the monster: a white bubble with the option that kills it.</summary>
    public static readonly Sprite HintFire = Bubble("ChoiceHintFire", ChunkyMask.Paint("ChoiceBigFlame", s_flame));

    public static readonly Sprite HintWater = Bubble("ChoiceHintWater", ChunkyMask.Paint("ChoiceBigDrop", s_drop));

    /// <summary>
    /// On and off differ only in the plate's colour, so swapping them on a renderer leaves the icon
    /// in place.
    /// </summary>
    public static readonly Sprite FireOn = Button("ChoiceFireOn", Flame, PixelPalette.Get('y'));
    public static readonly Sprite FireOff = Button("ChoiceFireOff", Flame, PixelPalette.Get('x'));
    public static readonly Sprite WaterOn = Button("ChoiceWaterOn", Drop, PixelPalette.Get('y'));
    public static readonly Sprite WaterOff = Button("ChoiceWaterOff", Drop, PixelPalette.Get('x'));

    /// <summary>The marker over the selected option.</summary>
    public static readonly Sprite Marker = PixelArt.Paint("ChoiceMarker", new[]
    {
        "yyyyyyy", ".yyyyy.", "..yyy..", "...y...",
    });

    /// <summary>
    /// The 6 extra pixels each way are split by the offset (3, 3) into an even border: a 20 × 20
    /// icon gets a 26 × 26 bubble.
    /// </summary>
    private static Sprite Bubble(string name, Sprite icon) =>
        PixelArt.Compose(name, icon.Width + 6, icon.Height + 6, PixelPalette.Get('w'), PixelArt.PixelsPerUnit, (icon, 3, 3));

    /// <summary>
    /// Wider than tall: 7 pixels either side and 3 above and below, so a 10 × 10 icon gets a 24 ×
    /// 16 plate. Change an offset together with its sum, or the icon sits off centre.
    /// </summary>
    private static Sprite Button(string name, Sprite icon, Color plate) =>
        PixelArt.Compose(name, icon.Width + 14, icon.Height + 6, plate, PixelArt.PixelsPerUnit, (icon, 7, 3));
}
