using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// The slim prompt band of a running mini-game: lays its words and icons out for the shown language each time its
/// copy shows. It neither listens nor runs each frame, so a band handed out with a fresh copy costs nothing at the
/// plug; a language changed during the duel (from the pause card) shows at once in the words, which shrink to their
/// box if they are longer, and in the layout at the next duel.
/// </summary>
public sealed class HintBand : Behaviour
{
    public TextLabel? label;
    public UiRect[] icons = [];

    protected override void OnEnable()
    {
        if (label != null)
        {
            MiniGameHint.LayOut(label, icons, label.Text);
        }
    }
}
