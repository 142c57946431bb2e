using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// Says once, for a few seconds, that progress cannot be saved: from the start when the data folder cannot be
/// written, or from the moment writes begin to fail (a full disk). The game plays on with its progress in memory.
/// </summary>
public sealed class SaveNotice : QuarnBehaviour
{
    // Delayed calls are kept so that scheduling one allocates nothing.
    private Action? _hideNoticeCall;

    public const string Text = "无法记录进度";

    public SceneObject? notice;

    /// <summary>Real seconds the notice stays.</summary>
    public float showSeconds = 6f;

    private bool _said;

    public bool Said => _said;

    protected override void OnUpdate()
    {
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
}
