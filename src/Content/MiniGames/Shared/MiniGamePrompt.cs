using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The line a mini-game opens with: two to six Chinese characters and the buttons to press.</summary>
public sealed class MiniGamePrompt
{
    public MiniGamePrompt(string text, params Sprite[] icons)
    {
        Text = text;
        Icons = icons;
    }

    public string Text { get; }

    public IReadOnlyList<Sprite> Icons { get; }
}
