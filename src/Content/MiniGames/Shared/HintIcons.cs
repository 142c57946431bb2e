/*
 * Paints the button pictures from text masks once, when the class is first used, as static sprites
 * that prompts can share. PixelArt.Paint adds a one-pixel outline, so a sprite is two pixels wider
 * and taller than its mask.
 */
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The console's opening hints, drawn like its own buttons: the round A button and the four arrows.</summary>
public static class HintIcons
{
    /// <summary>
    /// The 11-pixel mask is 13 wide once outlined; MiniGameHint shows it 13 / 80 × 1.6 = 0.26 units
    /// wide, within its 0.3 icon step. A 13-pixel mask would fill that step.
    /// </summary>
    public static readonly Sprite A = PixelArt.Paint("HintA", new[]
    {
        "...rrrrr...", "..rrrrrrr..", ".rrrwwwrrr.", "rrrwwrwwrrr", "rrrwwrwwrrr", "rrrwwwwwrrr",
        "rrrwwrwwrrr", "rrrwwrwwrrr", ".rrrrrrrrr.", "..RRRRRRR..", "...RRRRR...",
    });

    public static readonly Sprite Up = PixelArt.Paint("HintUp", new[]
    {
        ".....y.....", "....yyy....", "...yyyyy...", "..yyyyyyy..", ".yyyyyyyyy.", "....yyy....",
        "....yyy....", "....yyy....", "....yyy....", "....ooo....",
    });

    /// <summary>
    /// Not Up turned over: the 'o' pixels stay on the bottom row, here at the tip, in Up at the
    /// shaft's end.
    /// </summary>
    public static readonly Sprite Down = PixelArt.Paint("HintDown", new[]
    {
        "....yyy....", "....yyy....", "....yyy....", "....yyy....", "....yyy....", ".yyyyyyyyy.",
        "..yyyyyyy..", "...yyyyy...", "....yyy....", ".....o.....",
    });

    public static readonly Sprite Left = PixelArt.Paint("HintLeft", new[]
    {
        "....y.....", "...yy.....", "..yyy.....", ".yyyyyyyyy", "yyyyyyyyyy", ".yyyyyyyyy", "..yyy.....",
        "...yy.....", "....o.....",
    });

    /// <summary>
    /// Mirrors Left column for column, so an edit to one mask needs the same edit in the other.
    /// </summary>
    public static readonly Sprite Right = PixelArt.Paint("HintRight", new[]
    {
        ".....y....", ".....yy...", ".....yyy..", "yyyyyyyyy.", "yyyyyyyyyy", "yyyyyyyyy.", ".....yyy..",
        ".....yy...", ".....o....",
    });

    /// <summary>Burst lines beside a button: press it again and again.</summary>
    public static readonly Sprite Again = PixelArt.Paint("HintAgain", new[]
    {
        "w...w...", ".w..w..w", "..w...w.", "........", "ww....ww", "........", "..w...w.", ".w..w..w",
        "w...w...",
    });
}
