using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The line a mini-game opens with (two to six Chinese characters, a few English words) and the buttons to press.</summary>
public sealed class MiniGamePrompt
{
    public MiniGamePrompt(string textKey, params Sprite[] icons)
    {
        TextKey = textKey;
        Icons = icons;
    }

    /// <summary>The name of the line in the game's texts.</summary>
    public string TextKey { get; }

    public IReadOnlyList<Sprite> Icons { get; }
}
