/*
 * Checks the buttons and notices of the screens by invoking their click events on a started
 * TestGame. Play goes straight to Playing or waits for an interstitial, depending on the publisher
 * options, and the result screens lead home. The tests of the internet notice replace the network
 * service before Start, so that the first check already asks the stub.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Core;

using States = CartridgeDuel.Gameplay.Core.Game.States;

public sealed class ScreenTests
{
    /// <summary>
    /// With both waiting times at zero an interstitial is due at the first press of Play.
    /// </summary>
    private static readonly PublisherOptions s_due = new() { FirstInterstitialDelay = 0f, InterstitialInterval = 0f };

    [Fact]
    public void Play_without_a_due_interstitial_starts_playing_at_once()
    {
        using var game = new TestGame().Start();

        game.MenuHome.bPlay!.Clicked.Invoke();

        Assert.Equal(States.Playing, game.Game.state);
    }

    [Fact]
    public void Play_with_a_due_interstitial_starts_playing_when_the_ad_closes()
    {
        using var game = new TestGame(new TestGameOptions { Publisher = s_due }).Start();

        game.MenuHome.bPlay!.Clicked.Invoke();
        // The click alone must not change the state: home stays until the ad is closed, and
        // closing it is what starts play.
        Assert.Equal(States.Home, game.Game.state);
        Assert.True(game.MenuHome.Object.IsSelfActive);

        game.World.RunSeconds(2.1f);
        game.Ads.Close();

        Assert.Equal(States.Playing, game.Game.state);
    }

    /// <summary>
    /// A win has moved the level on, so Next leads to the second map, while Retry after a loss
    /// leads to the first again.
    /// </summary>
    [Theory]
    [InlineData(States.Win, "Map1(Clone)")]
    [InlineData(States.Lose, "Map0(Clone)")]
    public void The_result_screens_lead_back_home_to_the_right_map(States result, string map)
    {
        using var game = new TestGame().Start();
        game.MenuHome.bPlay!.Clicked.Invoke();
        game.World.Step(WorldRunning.DefaultDelta);
        game.Game.state = result;
        game.World.Step(WorldRunning.DefaultDelta);

        (result == States.Win ? game.MenuWin.bNext : game.MenuLose.bRetry)!.Clicked.Invoke();
        game.World.Step(WorldRunning.DefaultDelta);

        Assert.Equal(States.Home, game.Game.state);
        Assert.Equal(map, game.Game.map!.Object.Name);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_panel()
    {
        using var game = new TestGame().Start();

        game.MenuHome.bSetting!.Clicked.Invoke();

        Assert.True(game.Settings.IsShown);
    }

    [Fact]
    public void The_home_screen_keeps_the_no_internet_notice_up_to_date()
    {
        using var game = new TestGame();
        var network = new NetworkStub { Online = false };
        game.World.AddService<INetworkStatus>(network);
        // A period of zero lets a single step be enough for the next check, so the notice can
        // disappear right after the network returns.
        game.NoInternet.checkPeriod = 0f;

        game.Start();
        Assert.True(game.NoInternet.overlay!.IsSelfActive);

        network.Online = true;
        game.World.Step(WorldRunning.DefaultDelta);
        Assert.False(game.NoInternet.overlay.IsSelfActive);
    }

    [Fact]
    public void The_notice_is_left_alone_while_an_ad_is_shown_or_home_is_hidden()
    {
        using var game = new TestGame(new TestGameOptions { Publisher = s_due });
        var network = new NetworkStub();
        game.World.AddService<INetworkStatus>(network);
        game.NoInternet.checkPeriod = 0f;
        game.Start();
        // Start may already have asked, so the count is taken here and later compared with itself.
        int asked = network.Asked;

        game.MenuHome.bPlay!.Clicked.Invoke();
        network.Online = false;
        game.World.RunSeconds(2.1f);
        // An unchanged count shows that the check is not made at all while the ad is pending or
        // shown, which is stronger than the overlay staying hidden. The same holds below, when the
        // ad is gone but home is hidden by play.
        Assert.Equal(asked, network.Asked);
        Assert.False(game.NoInternet.overlay!.IsSelfActive);

        game.Ads.Close();
        game.World.RunSeconds(1f);

        Assert.Equal(States.Playing, game.Game.state);
        Assert.Equal(asked, network.Asked);
        Assert.False(game.NoInternet.overlay.IsSelfActive);
    }
}
