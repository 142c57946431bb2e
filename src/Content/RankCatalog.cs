using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content;

/// <summary>
/// Challenger ranks 0 (easiest) to 4: names and tag colours. The colours differ in lightness as well as hue so that
/// they stay apart for colour-blind players, and the name is always shown beside them.
/// </summary>
public static class RankCatalog
{
    /// <summary>The rank names' keys in the game's texts.</summary>
    public static readonly string[] Names = { "rank.0", "rank.1", "rank.2", "rank.3", "rank.4" };

    public static readonly Color[] Colors =
    {
        Color.FromHex("#7ED957"),
        Color.FromHex("#3FA7FF"),
        Color.FromHex("#FFC93C"),
        Color.FromHex("#FF6B3D"),
        Color.FromHex("#8E3BD6"),
    };
}
