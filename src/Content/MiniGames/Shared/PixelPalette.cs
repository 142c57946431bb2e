/*
 * Looks up fixed colours by single character in one static table, with a throwing lookup for keys
 * known to exist and a testing one for the rest.
 */
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The console's bright palette: the characters the sprite masks are written with.</summary>
public static class PixelPalette
{
    /// <summary>
    /// Must stay above the table: static fields initialise in textual order, so below it 'k' would
    /// get a default Color.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#1B1B2F");

    /// <summary>
    /// Keys are case-sensitive: 'g' is the light green, 'G' the dark one. A repeated key would
    /// silently replace the earlier colour.
    /// </summary>
    private static readonly Dictionary<char, Color> s_colors = new()
    {
        ['k'] = Outline,
        ['w'] = Color.FromHex("#FFFFFF"),
        ['r'] = Color.FromHex("#FF3B4E"),
        ['R'] = Color.FromHex("#B8183A"),
        ['o'] = Color.FromHex("#FF9A1F"),
        ['y'] = Color.FromHex("#FFE03D"),
        ['g'] = Color.FromHex("#4CD964"),
        ['G'] = Color.FromHex("#1F9E48"),
        ['c'] = Color.FromHex("#3FD7FF"),
        ['b'] = Color.FromHex("#3A6BFF"),
        ['B'] = Color.FromHex("#2436A8"),
        ['p'] = Color.FromHex("#FF6FD8"),
        ['v'] = Color.FromHex("#9B5BFF"),
        ['s'] = Color.FromHex("#FFC896"),
        ['n'] = Color.FromHex("#A0562C"),
        ['N'] = Color.FromHex("#6B3416"),
        ['x'] = Color.FromHex("#B8C4D6"),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a character outside the table.
    /// </summary>
    public static Color Get(char key) => s_colors[key];

    /// <summary>
    /// Returns false and a default colour for a character without an entry, such as the '.' in the
    /// sprite rows.
    /// </summary>
    public static bool TryGet(char key, out Color color) => s_colors.TryGetValue(key, out color);
}
