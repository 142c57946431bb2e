using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>
/// Interstitial and rewarded advertisements, simulated on the desktop by a full-window screen. Every
/// continuation runs exactly once: at once when nothing is shown (or the screen fails to show), else when the
/// advertisement closes. While one is on screen the game's time scale is 0 and the music is paused.
/// Pacing uses real seconds of play.
/// </summary>
[ExecutionOrder(-11)]
public sealed class AdsManager : Behaviour
{
    /// <summary>Real seconds before an interstitial's close button appears.</summary>
    public float interstitialCloseDelay = 2f;

    /// <summary>Real seconds a rewarded advertisement must run to pay.</summary>
    public float rewardedDuration = 5f;

    public AdScreen? screen;
    [Required]
    public SoundManager soundManager = null!;

    private AdsMode _mode = AdsMode.Simulated;
    private float _firstDelay = 120f;
    private float _interval = 180f;
    private float _lastInterstitialEnd = float.NegativeInfinity;
    private Action? _interstitialDone;
    private Action<bool>? _rewardedDone;
    private bool _visible;
    private bool _rewarded;
    private float _shownAt;
    private float _savedTimeScale = 1f;

    public AdsMode Mode => _mode;

    /// <summary>Real seconds the current advertisement has been on screen.</summary>
    public float VisibleFor => _visible ? World.Time.RealTime - _shownAt : 0f;

    public bool IsInterstitialOrRewardedVisible() => _visible;

    public bool IsInterstitialDue()
    {
        if (_mode == AdsMode.Off)
        {
            return false;
        }

        float now = World.Time.RealTime;
        return now >= _firstDelay && now - _lastInterstitialEnd >= _interval;
    }

    public bool IsRewardedReady() => _mode != AdsMode.Off;

    /// <summary>Shows an interstitial if one is due; <paramref name="action"/> runs once, now or when it closes.</summary>
    public bool ShowInterstitial(Action action, float delai, bool force)
    {
        if (_visible || (!force && !IsInterstitialDue()) || _mode == AdsMode.Off || !Open(rewarded: false))
        {
            action();
            return false;
        }

        _interstitialDone = action;
        return true;
    }

    /// <summary>Shows a rewarded advertisement if one is ready; <paramref name="action"/> gets true only when it was watched to the end.</summary>
    public bool ShowRewarded(Action<bool> action)
    {
        if (_visible || !IsRewardedReady() || !Open(rewarded: true))
        {
            action(false);
            return false;
        }

        _rewardedDone = action;
        return true;
    }

    /// <summary>The advertisement on screen failed (its network, its screen): it ends as a close before its reward would.</summary>
    public void Fail()
    {
        if (_visible)
        {
            Finish(watched: false);
        }
    }

    /// <summary>The close button: before the end a rewarded advertisement reports false.</summary>
    public void Close()
    {
        if (!_visible)
        {
            return;
        }

        if (!_rewarded && VisibleFor < interstitialCloseDelay)
        {
            return;
        }

        Finish(watched: _rewarded && VisibleFor >= rewardedDuration);
    }

    public void Configure(PublisherOptions options)
    {
        _mode = options.Ads;
        _firstDelay = options.FirstInterstitialDelay;
        _interval = options.InterstitialInterval;
    }

    protected override void OnCreate()
    {
        PublisherOptions? options = World.GetService<PublisherOptions>();
        if (options != null)
        {
            Configure(options);
        }
    }

    protected override void OnUpdate()
    {
        if (!_visible)
        {
            return;
        }

        // A screen that went away, or a simulation told to fail, ends the advertisement like any other.
        if (screen == null || !screen.IsShowing || _mode == AdsMode.Failing)
        {
            Fail();
            return;
        }

        float shown = VisibleFor;
        if (_rewarded)
        {
            float left = rewardedDuration - shown;
            screen.ShowCountdown(left);
            if (left <= 0f)
            {
                Finish(watched: true);
            }
        }
        else
        {
            screen.ShowClose(shown >= interstitialCloseDelay);
        }
    }

    private bool Open(bool rewarded)
    {
        if (screen == null || !screen.TryOpen(rewarded))
        {
            return false;
        }

        _visible = true;
        _rewarded = rewarded;
        _shownAt = World.Time.RealTime;
        _savedTimeScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        if (soundManager != null)
        {
            soundManager.PauseMusic(true);
        }
        return true;
    }

    protected override void OnDestroyed() => Fail();

    /// <summary>
    /// The one way every advertisement ends, shown to the end, closed, failed or lost with its screen: time and
    /// music come back, then the continuation runs, once.
    /// </summary>
    private void Finish(bool watched)
    {
        _visible = false;
        if (screen != null)
        {
            screen.Hide();
        }

        World.Time.TimeScale = _savedTimeScale;
        if (soundManager != null)
        {
            soundManager.PauseMusic(false);
        }
        if (_rewarded)
        {
            Action<bool>? done = _rewardedDone;
            _rewardedDone = null;
            done?.Invoke(watched);
        }
        else
        {
            _lastInterstitialEnd = World.Time.RealTime;
            Action? done = _interstitialDone;
            _interstitialDone = null;
            done?.Invoke();
        }
    }
}
