/*
 * Covers the two ways game time is held: World.Pause for a window out of focus, and the pause card
 * opened by the player. The tests take a snapshot of clocks, scores or positions, let several
 * seconds of waiting pass, and compare. The others follow the card's ways out, with home asking
 * for confirmation after a win, and check how its buttons are laid out through Rows and Top.
 */
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>Game time stands still while the window is away and while the pause card shows, and goes on from there after.</summary>
public sealed class PauseTests
{
    /// <summary>
    /// The phase in which focus is lost; it picks both the set-up and the sign that play went on
    /// afterwards.
    /// </summary>
    public enum Moment
    {
        Countdown,
        Duel,
    }

    [Theory]
    [InlineData(Moment.Countdown)]
    [InlineData(Moment.Duel)]
    public void An_unfocused_window_stops_the_countdown_the_opponent_and_the_clock_until_focus_comes_back(Moment moment)
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndWalkUp(app);
        if (moment == Moment.Countdown)
        {
            app.Tap(app.Hud.bFight);
            Assert.True(app.WaitFor(() => app.Hud.textChrono!.Object.IsSelfActive, 3f), "the countdown never started");
            // Half a second in, the countdown is under way, so a text that stands still later
            // means it was stopped.
            app.Wait(0.5f);
        }
        else
        {
            DuelRoad.FightUntilTheDuelBegins(app);
            // Two points show that the opponent is really scoring before the pause is tried on it.
            Assert.True(app.WaitFor(() => app.Game.challengerScore >= 2, 20f), "the opponent never scored");
        }

        (int, string, float, float) Now() => (app.Game.challengerScore, app.Hud.textChrono!.Text, app.World.Time.Time, app.World.Time.RealTime);
        (int, string, float, float) before = Now();
        // The snapshot holds RealTime as well as Time, so this pause must stop both clocks, and
        // the four values must be exactly the same after 5 s of waiting.
        app.World.Pause(true);
        app.Wait(5f);
        Assert.Equal(before, Now());

        app.World.Pause(false);
        app.Wait(5f);
        // Compared to one decimal: a clock stopped at 12.3 must now read 17.3, with none of the
        // paused 5 s made up.
        Assert.Equal(before.Item3 + 5f, app.World.Time.Time, 1);
        // Five seconds outlast the rest of the countdown, so the mini-game must be showing; in a
        // running duel the opponent must have scored again.
        Assert.True(moment == Moment.Countdown ? app.Game.miniGame!.Object.IsSelfActive : app.Game.challengerScore > before.Item1, "the duel did not go on");
    }

    [Fact]
    public void The_pause_card_holds_game_time_and_the_walkers_until_continue()
    {
        using var app = new TouchPlayer(7);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Wait(1f);
        PauseMenu pause = app.World.Scene.FindComponent<PauseMenu>()!;
        var walkers = new List<Challenger>();
        app.Game.map!.Object.CollectInChildren(walkers);
        // Passes over the challenger with a TutoChallenger, since the last position check needs
        // one that walks about by itself.
        Challenger walker = walkers.Find(c => c.Get<TutoChallenger>() == null)!;

        app.Tap(pause.bPause);
        Assert.True(pause.IsOpen);
        float time = app.World.Time.Time;
        var at = walker.Transform.Position;
        app.Wait(3f);
        Assert.Equal(time, app.World.Time.Time);
        Assert.Equal(at, walker.Transform.Position);
        Assert.False(app.Shown(pause.bPause));

        app.Tap(pause.bContinue);
        Assert.False(pause.IsOpen);
        app.Wait(3f);
        Assert.True(app.World.Time.Time > time + 2.9f);
        Assert.NotEqual(at, walker.Transform.Position);
        Assert.True(app.Shown(pause.bPause));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_from_the_pause_card_asks_first_only_after_a_win_in_this_town(bool won)
    {
        using var app = new TouchPlayer(7);
        PauseMenu pause = app.World.Scene.FindComponent<PauseMenu>()!;
        if (won)
        {
            DuelRoad.PlayAndWalkUp(app);
            DuelRoad.FightUntilTheDuelBegins(app);
            app.TapUntil(app.Pad.one, () => app.Data.GetLevel() > 1, DuelRoad.AttentiveTapPeriod, 20f);
            // Accepts whichever card takes presses first, the forecast or the reward.
            Assert.True(app.WaitFor(() => app.Shown(app.Hud.menuCoin!.unlockPrevision!.bNoThx) || app.Shown(app.Hud.menuCoin.earnCoin!.bTakeIt), 8f));
            // Taps every 0.5 s until the forecast's button is gone, for at most 4 s.
            app.TapUntil(app.Hud.menuCoin!.unlockPrevision!.bNoThx, () => !app.Shown(app.Hud.menuCoin.unlockPrevision.bNoThx), 0.5f, 4f);
            Assert.True(app.WaitFor(() => app.Shown(app.Hud.menuCoin.earnCoin!.bTakeIt), 4f));
            app.Tap(app.Hud.menuCoin.earnCoin!.bTakeIt);
            Assert.True(app.WaitFor(() => app.Shown(pause.bPause), 4f), "no pause button back on the street");
        }
        else
        {
            app.Tap(app.Game.menuHome!.bPlay);
            app.Wait(0.5f);
        }

        app.Tap(pause.bPause);
        app.Tap(pause.bHome);
        // Without a win the same press leaves at once, and no question comes up.
        Assert.Equal(won, pause.IsAsking);
        if (won)
        {
            // Staying takes back only the question: the card remains open and the game state is
            // unchanged. Home must then be pressed again before leaving can be confirmed.
            app.Tap(pause.bStay);
            Assert.Equal((true, false, Game.States.Playing), (pause.IsOpen, pause.IsAsking, app.Game.state));
            app.Tap(pause.bHome);
            app.Tap(pause.bLeave);
        }

        Assert.True(app.WaitFor(() => app.Game.state == Game.States.Home, 2f), "never went home");
        Assert.False(pause.IsOpen);
        // The card holds game time while it is open, so going home must release it or the home
        // screen would stand still.
        Assert.False(app.World.Time.Halted);
    }

    [Fact]
    public void Quit_on_the_pause_card_asks_the_host_to_end_and_home_is_not_offered_on_the_home_screen()
    {
        using var app = new TouchPlayer(7);
        PauseMenu pause = app.World.Scene.FindComponent<PauseMenu>()!;
        app.Wait(0.2f);

        app.Tap(pause.bPause);
        Assert.False(app.Shown(pause.bHome));
        app.Tap(pause.bQuit);

        // Quitting only raises a request for the host to act on, so the test can still read it
        // here.
        Assert.True(app.World.QuitRequested);
    }

    [Fact]
    public void The_pause_card_shows_its_buttons_one_row_after_another_on_the_home_screen_and_in_the_street()
    {
        using var app = new TouchPlayer(7);
        PauseMenu pause = app.World.Scene.FindComponent<PauseMenu>()!;
        app.Wait(0.5f);
        app.Tap(pause.bPause);
        Assert.Equal(new[] { "bContinue", "bSettings", "bQuit" }, Rows(app, pause));
        // The distance between two neighbouring rows. With home left out, quit must sit one such
        // step below settings, with no gap where home would be: tops at 100 and 160 put the third
        // at 220.
        float step = Top(pause.bSettings) - Top(pause.bContinue);
        Assert.Equal(step, Top(pause.bQuit) - Top(pause.bSettings), 1);

        app.Tap(pause.bContinue);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Wait(1f);
        app.Tap(pause.bPause);
        Assert.Equal(new[] { "bContinue", "bSettings", "bHome", "bQuit" }, Rows(app, pause));
        Assert.Equal(step, Top(pause.bQuit) - Top(pause.bHome), 1);
    }

    /// <summary>
    /// The upper edge on the screen; a smaller value is higher up, which is what Rows sorts by.
    /// </summary>
    private static float Top(Engine.UI.Button button) => button.Get<Engine.UI.UiRect>()!.ScreenBounds.Y;

    /// <summary>The card's shown buttons from top to bottom.</summary>
    private static string[] Rows(TouchPlayer app, PauseMenu pause)
    {
        // Hidden buttons are dropped before sorting, so the bounds of a button that is not shown
        // do not count. The names returned are those of the scene objects.
        Engine.UI.Button[] all = [pause.bContinue, pause.bSettings, pause.bHome, pause.bQuit];
        return all.Where(app.Shown).OrderBy(Top).Select(b => b.Object.Name).ToArray();
    }
}
