using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// The slim prompt band of a running mini-game: lays its words and icons out for the shown language when it shows
/// and after a change of language. It compares the texts' version each frame rather than listening, so that a
/// band handed out with a fresh copy adds no listener (and allocates nothing) at the plug.
/// </summary>
public sealed class HintBand : Behaviour
{
    public TextLabel? label;
    public UiRect[] icons = [];

    private TextCatalog? _texts;
    private int _laidOutVersion = -1;

    protected override void OnEnable()
    {
        _laidOutVersion = -1;
        LayOut();
    }

    protected override void OnUpdate() => LayOut();

    private void LayOut()
    {
        _texts ??= GameTexts.Of(World);
        if (label == null || _texts.Version == _laidOutVersion)
        {
            return;
        }

        _laidOutVersion = _texts.Version;
        MiniGameHint.LayOut(label, icons, label.Text);
    }
}
