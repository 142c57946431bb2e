using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Localization;

namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>
/// The game's languages: Chinese, the designed texts and the fallback, and English. <see cref="Of"/> gives the
/// world's catalog with both tables in it, so a behaviour finds its texts even in a world built piece by piece.
/// </summary>
public static class GameTexts
{
    public const string Chinese = "zh";
    public const string English = "en";

    public static TextCatalog Of(World world)
    {
        TextCatalog catalog = TextCatalog.Of(world);
        if (catalog.Tables.Count == 0)
        {
            catalog.Add(ChineseTexts.Create());
            catalog.Add(EnglishTexts.Create());
        }

        return catalog;
    }

    /// <summary>Each language by its own name, as the settings panel offers it whatever the shown language.</summary>
    public static string OwnName(string language) => language == Chinese ? "中文" : "English";

    /// <summary>A code this game has texts for ("zh", "en"), or none for anything else.</summary>
    public static string? Known(string? language) => language is Chinese or English ? language : null;
}
