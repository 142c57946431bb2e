using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// Says once, for a few seconds, that progress cannot be saved: from the start when the data folder cannot be
/// written, or from the moment writes begin to fail (a full disk). The game plays on with its progress in memory.
/// Also says once on the home screen that a damaged save was set aside at start-up and play begins anew.
/// </summary>
public sealed class SaveNotice : QuarnBehaviour
{
    // Delayed calls are kept so that scheduling one allocates nothing.
    private Action? _hideNoticeCall;

    public const string TextKey = "notice.save_failed";

    public const string SetAsideTextKey = "notice.save_set_aside";

    public SceneObject? notice;

    public SceneObject? setAsideNotice;

    /// <summary>Real seconds the notice stays.</summary>
    public float showSeconds = 6f;

    private bool _said;
    private bool _setAsideSaid;
    private Action? _hideSetAsideCall;

    public bool Said => _said;

    protected override void OnUpdate()
    {
        TellSetAside();
        if (_said || dataManager == null || dataManager.IsDurable)
        {
            return;
        }

        _said = true;
        World.Log.Warning("[DATA] progress cannot be saved; this run keeps it in memory");
        SceneSwitch.Show(notice, true);
        InvokeCallback(showSeconds, _hideNoticeCall ??= HideNotice, true);
    }

    private void HideNotice() => SceneSwitch.Show(notice, false);

    private void TellSetAside()
    {
        if (_setAsideSaid || dataManager == null || game == null || game.state != Game.States.Home || !dataManager.SaveWasSetAside)
        {
            return;
        }

        _setAsideSaid = true;
        SceneSwitch.Show(setAsideNotice, true);
        InvokeCallback(showSeconds, _hideSetAsideCall ??= HideSetAside, true);
    }

    private void HideSetAside() => SceneSwitch.Show(setAsideNotice, false);
}
