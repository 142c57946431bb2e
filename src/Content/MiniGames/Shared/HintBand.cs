using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The slim prompt band of a running mini-game: lays its words and icons out for the shown language when it shows and when the language changes.</summary>
public sealed class HintBand : Behaviour
{
    public TextLabel? label;
    public UiRect[] icons = [];

    private Action? _layOut;

    protected override void OnEnable()
    {
        GameTexts.Of(World).Changed += _layOut ??= LayOut;
        LayOut();
    }

    protected override void OnDisable()
    {
        if (_layOut != null)
        {
            GameTexts.Of(World).Changed -= _layOut;
        }
    }

    private void LayOut()
    {
        if (label != null)
        {
            MiniGameHint.LayOut(label, icons, label.Text);
        }
    }
}
