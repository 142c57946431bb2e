using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>The full-window simulated advertisement: a panel, a countdown for rewarded ones and a close button.</summary>
public sealed class AdScreen : Behaviour
{
    public SceneObject? panel;
    public SceneObject? closeButton;

    public bool IsRewarded { get; private set; }

    public float CountdownLeft { get; private set; }

    /// <summary>Shows the panel; false when it cannot be shown (no panel in the scene).</summary>
    public bool TryOpen(bool rewarded)
    {
        if (panel == null)
        {
            return false;
        }

        IsRewarded = rewarded;
        panel.SetActive(true);
        ShowClose(rewarded);
        return true;
    }

    public void ShowCountdown(float secondsLeft) => CountdownLeft = MathF.Max(0f, secondsLeft);

    public void ShowClose(bool shown)
    {
        if (closeButton != null && closeButton.ActiveSelf != shown)
        {
            closeButton.SetActive(shown);
        }
    }

    public void Hide()
    {
        if (panel != null)
        {
            panel.SetActive(false);
        }
    }
}
