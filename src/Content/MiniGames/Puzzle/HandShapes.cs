using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// The three hand shapes of rock-paper-scissors, fingers up, wrist down, in symbol order (rock, paper, scissors):
/// each as a light shape for tinting, its dark outline one pixel larger all round, and a small yellow button icon.
/// </summary>
public static class HandShapes
{
    private static readonly string[] s_rock =
    {
        "..www.www.www...",
        ".wwwwwwwwwwwww..",
        ".wwwxwwwxwwwxww.",
        ".wwwxwwwxwwwxwww",
        ".wwwwwwwwwwwwwww",
        "wwwwwwwwwwwwwwww",
        "wxxxxxxwwwwwwwww",
        "wwwwwwxwwwwwwwww",
        "wwwwwwxwwwwwwww.",
        ".wwwwwwwwwwwwww.",
        "..wwwwwwwwwwww..",
        "...wwwwwwwwww...",
        "....wwwwwwww....",
        "....wwwwwwww....",
    };

    private static readonly string[] s_paper =
    {
        "......ww........",
        "...ww.ww.ww.....",
        "...ww.ww.ww.....",
        "...ww.ww.ww.ww..",
        "...ww.ww.ww.ww..",
        "...ww.ww.ww.ww..",
        "...ww.ww.ww.ww..",
        "...wwwwwwwwwww..",
        "ww.wwwwwwwwwww..",
        "www.wwwwwwwwww..",
        ".wwwwwwwwwwwww..",
        "..wwwwwwwwwwww..",
        "...wwwwwwwwwww..",
        "....wwwwwwwww...",
        "....wwwwwwwww...",
        "....wwwwwwwww...",
    };

    private static readonly string[] s_scissors =
    {
        "..ww......ww....",
        "..ww.....ww.....",
        "...ww...ww......",
        "...ww...ww......",
        "....ww.ww.......",
        "....ww.ww.......",
        "....wwwww.......",
        "...wwwwwwwww....",
        "...wwxwwxwwww...",
        "ww.wwxwwxwwww...",
        "www.wwwwwwwww...",
        ".wwwwwwwwwwww...",
        "..wwwwwwwwwww...",
        "...wwwwwwwwww...",
        "....wwwwwwww....",
        "....wwwwwwww....",
    };

    private static readonly string[][] s_masks = [s_rock, s_paper, s_scissors];
    private static readonly string[] s_names = ["Rock", "Paper", "Scissors"];

    /// <summary>The hands on the screen, at twice the masks' size so that they fill it.</summary>
    public static readonly Sprite[] Symbols = Make("HandSymbol", rows => PixelArt.Paint(rows.Name, ChunkyMask.Doubled(rows.Mask), outline: false));

    public static readonly Sprite[] Strokes = Make("HandStroke", rows => PixelArt.Paint(rows.Name, Ink(ChunkyMask.Doubled(rows.Mask), 'k'), outline: true));

    public static readonly Sprite[] Icons = Make("HandIcon", rows => PixelArt.Paint(rows.Name, Recolor(rows.Mask), outline: true));

    /// <summary>The mask of symbol <paramref name="symbol"/>, for pictures that lay it elsewhere.</summary>
    public static string[] Mask(int symbol) => s_masks[symbol];

    private static Sprite[] Make(string prefix, Func<(string Name, string[] Mask), Sprite> paint)
    {
        var sprites = new Sprite[s_masks.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = paint((prefix + s_names[i], s_masks[i]));
        }

        return sprites;
    }

    /// <summary>Every inked pixel in one colour: with the outline round it, a silhouette one pixel larger than the shape.</summary>
    private static string[] Ink(string[] mask, char ink) =>
        Array.ConvertAll(mask, row => new string(Array.ConvertAll(row.ToCharArray(), c => c == '.' ? '.' : ink)));

    private static string[] Recolor(string[] mask) =>
        Array.ConvertAll(mask, row => row.Replace('w', 'y').Replace('x', 'o'));
}
