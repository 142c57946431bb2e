using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>The full-window simulated advertisement: a panel, a countdown for rewarded ones and a close button.</summary>
public sealed class AdScreen : Behaviour
{
    public SceneObject? panel;
    public SceneObject? closeButton;
    public TextLabel? countdown;

    public bool IsRewarded { get; private set; }

    public float CountdownLeft { get; private set; }

    // The whole seconds and the language last written, so that the text is made only when one of them changes.
    private int _shownSeconds = -1;
    private int _shownVersion = -1;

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
            _shownSeconds = -1;
        }

        ShowClose(rewarded);
        return true;
    }

    public void ShowCountdown(float secondsLeft)
    {
        CountdownLeft = MathF.Max(0f, secondsLeft);
        if (countdown != null)
        {
            int seconds = (int)MathF.Ceiling(CountdownLeft);
            TextCatalog texts = GameTexts.Of(World);
            if (seconds != _shownSeconds || texts.Version != _shownVersion)
            {
                _shownSeconds = seconds;
                _shownVersion = texts.Version;
                countdown.Text = texts.Format("ad.countdown", seconds);
            }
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
