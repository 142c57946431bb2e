/*
 * Checks the contract of the advertisement manager: every request runs its continuation exactly
 * once, whether the advertisement is refused, closed, watched to the end or broken off.
 * ShowInterstitial and ShowRewarded return true when an advertisement goes up, and then time scale
 * and music are held until it ends; on false the continuation has already run inside the call.
 * Tests pass time with RunSeconds, which keeps advancing the advertisement while game time stands
 * still.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Publisher;

public sealed class AdsManagerTests
{
    /// <summary>
    /// With no first delay and no interval an interstitial is due at once. The tests share this
    /// instance, so it must not be changed.
    /// </summary>
    private static readonly PublisherOptions s_due = new() { Ads = AdsMode.Simulated, FirstInterstitialDelay = 0f, InterstitialInterval = 0f };

    /// <summary>
    /// Two different reasons for refusal: advertisements switched off, and a first delay of 120 s
    /// that has not passed.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Off, 0f)]
    [InlineData(AdsMode.Simulated, 120f)]
    public void Without_a_due_interstitial_the_continuation_runs_inside_the_call(AdsMode mode, float firstDelay)
    {
        using var game = new TestGame(new TestGameOptions { Publisher = new PublisherOptions { Ads = mode, FirstInterstitialDelay = firstDelay } });
        game.Start();
        int runs = 0;

        Assert.False(game.Ads.ShowInterstitial(() => runs++, -1, false));

        // No frame has run since the call, so a continuation put off to a later frame would fail
        // here.
        Assert.Equal(1, runs);
        Assert.False(game.Ads.IsInterstitialOrRewardedVisible());
        Assert.False(game.AdScreen.panel!.IsSelfActive);
    }

    [Fact]
    public void Rewarded_ads_are_never_ready_when_switched_off()
    {
        using var game = new TestGame(new TestGameOptions { Publisher = new PublisherOptions { Ads = AdsMode.Off } });
        var results = new List<bool>();

        Assert.False(game.Ads.ShowRewarded(results.Add));

        // The caller is still answered, with false, so it never waits for a reward that cannot
        // come.
        Assert.Equal([false], results);
    }

    [Fact]
    public void A_due_interstitial_holds_the_game_until_it_is_closed_after_its_delay()
    {
        using var game = new TestGame(new TestGameOptions { Publisher = s_due }).Start();
        // A scale other than 1 shows that closing restores the earlier value and does not simply
        // set 1.
        game.World.Time.TimeScale = 0.5f;
        int runs = 0;

        Assert.True(game.Ads.ShowInterstitial(() => runs++, -1, false));

        Assert.Equal(0, runs);
        Assert.True(game.Ads.IsInterstitialOrRewardedVisible());
        Assert.True(game.AdScreen.panel!.IsSelfActive);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(game.Audio.MusicPaused);

        game.World.RunSeconds(1f);
        // One second is before the close delay has passed, so this call must be ignored and the
        // button is still hidden.
        game.Ads.Close();
        Assert.Equal(0, runs);
        Assert.False(game.AdScreen.closeButton!.IsSelfActive);

        game.World.RunSeconds(1.1f);
        Assert.True(game.AdScreen.closeButton.IsSelfActive);
        game.Ads.Close();
        // The second close must do nothing: the continuation count stays at 1.
        game.Ads.Close();

        Assert.Equal(1, runs);
        Assert.False(game.Ads.IsInterstitialOrRewardedVisible());
        Assert.False(game.AdScreen.panel.IsSelfActive);
        Assert.Equal(0.5f, game.World.Time.TimeScale);
        Assert.False(game.Audio.MusicPaused);
    }

    [Fact]
    public void Game_time_stands_still_while_an_advertisement_is_shown()
    {
        using var game = new TestGame(new TestGameOptions { Publisher = s_due }).Start();
        float before = game.World.Time.Time;

        game.Ads.ShowInterstitial(() => { }, -1, false);
        game.World.RunSeconds(3f);

        Assert.Equal(before, game.World.Time.Time);
    }

    /// <summary>
    /// Closing at 1 s or 4.5 s comes before the end and pays nothing. Null means nobody closes it,
    /// and after 5.5 s the reward must have been given.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(4.5f, false)]
    [InlineData(null, true)]
    public void A_rewarded_ad_pays_only_when_watched_to_the_end(float? closeAfter, bool expected)
    {
        using var game = new TestGame(new TestGameOptions { Publisher = s_due }).Start();
        var results = new List<bool>();

        Assert.True(game.Ads.ShowRewarded(results.Add));
        // Unlike an interstitial, a rewarded advertisement can be closed from the start, at the
        // cost of the reward.
        Assert.True(game.AdScreen.closeButton!.IsSelfActive);
        if (closeAfter is float seconds)
        {
            game.World.RunSeconds(seconds);
            game.Ads.Close();
        }
        else
        {
            game.World.RunSeconds(5.5f);
        }

        // The extra six seconds would bring out a second, late result; the list must still hold
        // exactly one.
        game.World.RunSeconds(6f);
        Assert.Equal([expected], results);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Without_an_ad_screen_every_continuation_runs_at_once()
    {
        using var game = new TestGame(new TestGameOptions { Publisher = s_due }).Start();
        // Only the panel is destroyed, before any request, so the manager has to notice that it
        // has nothing to show on and refuse.
        game.World.DestroyNow(game.AdScreen.panel);
        int interstitials = 0;
        var rewards = new List<bool>();

        Assert.False(game.Ads.ShowInterstitial(() => interstitials++, -1, true));
        Assert.False(game.Ads.ShowRewarded(rewards.Add));
        game.World.RunSeconds(6f);

        Assert.Equal(1, interstitials);
        Assert.Equal([false], rewards);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_show_while_one_is_on_screen_runs_its_continuation_at_once()
    {
        using var game = new TestGame(new TestGameOptions { Publisher = s_due }).Start();
        var runs = new List<string>();
        game.Ads.ShowInterstitial(() => runs.Add("first"), -1, false);

        // A request made while another advertisement is up is answered at once and must not
        // replace the first continuation, which still waits for its own close.
        Assert.False(game.Ads.ShowInterstitial(() => runs.Add("second"), -1, true));
        Assert.False(game.Ads.ShowRewarded(r => runs.Add("reward " + r)));
        Assert.Equal(["second", "reward False"], runs);

        game.World.RunSeconds(2.1f);
        game.Ads.Close();

        Assert.Equal(["second", "reward False", "first"], runs);
    }

    /// <summary>
    /// Simulation is chosen through the Failing mode, while the two screen failures are caused by
    /// the test after the advertisement has started.
    /// </summary>
    public enum Failure
    {
        Simulation,
        ScreenHidden,
        ScreenDestroyed,
    }

    [Theory]
    [InlineData(Failure.Simulation, false)]
    [InlineData(Failure.Simulation, true)]
    [InlineData(Failure.ScreenHidden, false)]
    [InlineData(Failure.ScreenHidden, true)]
    [InlineData(Failure.ScreenDestroyed, false)]
    [InlineData(Failure.ScreenDestroyed, true)]
    public void An_advertisement_that_fails_after_it_started_gives_time_and_music_back_and_runs_its_continuation_once(Failure failure, bool rewarded)
    {
        var options = new PublisherOptions
        {
            Ads = failure == Failure.Simulation ? AdsMode.Failing : AdsMode.Simulated,
            FirstInterstitialDelay = 0f,
            InterstitialInterval = 0f,
        };
        using var game = new TestGame(new TestGameOptions { Publisher = options }).Start();
        var runs = new List<string>();
        bool shown = rewarded ? game.Ads.ShowRewarded(r => runs.Add("reward " + r)) : game.Ads.ShowInterstitial(() => runs.Add("done"), -1, false);
        // The advertisement must really have started and stopped time; otherwise there would be
        // nothing to give back.
        Assert.True(shown);
        Assert.Equal(0f, game.World.Time.TimeScale);
        switch (failure)
        {
            case Failure.ScreenHidden:
                game.AdScreen.panel!.SetActive(false);
                break;
            case Failure.ScreenDestroyed:
                game.World.DestroyNow(game.AdScreen.Object);
                break;
        }

        // Close is not called, so the manager must recover by itself within these eight seconds.
        game.World.RunSeconds(8f);

        // A failed interstitial still lets the game go on, while a failed rewarded one reports
        // false and gives no reward.
        Assert.Equal([rewarded ? "reward False" : "done"], runs);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.Ads.IsInterstitialOrRewardedVisible());
        Assert.False(game.Audio.MusicPaused);
    }
}
