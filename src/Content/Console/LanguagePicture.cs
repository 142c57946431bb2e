using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Content.Console;

/// <summary>
/// A painted picture with words in it, one painting per language: shows the painting of the shown language, from
/// the moment it is enabled and at every change of language. It listens from its creation to its end, so that
/// showing it (the win and lose pictures at every duel) adds no listener.
/// </summary>
public sealed class LanguagePicture : Behaviour
{
    public SpriteRenderer? target;

    /// <summary>The paintings, one per entry of <see cref="languages"/>; the first stands in for a language without one.</summary>
    public Sprite[] sprites = [];

    public string[] languages = [];

    private Action? _show;

    protected override void OnCreate() => GameTexts.Of(World).Changed += _show ??= Show;

    protected override void OnEnable() => Show();

    protected override void OnDestroyed()
    {
        if (_show != null)
        {
            GameTexts.Of(World).Changed -= _show;
        }
    }

    private void Show()
    {
        if (target == null || sprites.Length == 0)
        {
            return;
        }

        string language = GameTexts.Of(World).Language;
        int index = Array.IndexOf(languages, language);
        target.Sprite = sprites[index >= 0 && index < sprites.Length ? index : 0];
    }
}
