using System.Globalization;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>The full-window simulated advertisement: a panel, a countdown for rewarded ones and a close button.</summary>
public sealed class AdScreen : Behaviour
{
    public SceneObject? panel;
    public SceneObject? closeButton;
    public TextLabel? countdown;

    public bool IsRewarded { get; private set; }

    public float CountdownLeft { get; private set; }

    /// <summary>The panel is on screen (it can be lost under an open advertisement: hidden, destroyed).</summary>
    public bool IsShowing => panel != null && panel.IsActiveInHierarchy;

    /// <summary>Shows the panel; false when it cannot be shown (no panel in the scene).</summary>
    public bool TryOpen(bool rewarded)
    {
        if (panel == null)
        {
            return false;
        }

        IsRewarded = rewarded;
        panel.SetActive(true);
        if (countdown != null)
        {
            countdown.Text = "";
        }

        ShowClose(rewarded);
        return true;
    }

    public void ShowCountdown(float secondsLeft)
    {
        CountdownLeft = MathF.Max(0f, secondsLeft);
        if (countdown != null)
        {
            countdown.Text = "奖励倒计时 " + MathF.Ceiling(CountdownLeft).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowClose(bool shown)
    {
        if (closeButton != null && closeButton.IsSelfActive != shown)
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
