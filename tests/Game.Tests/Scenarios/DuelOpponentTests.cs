/*
 * Checks that a duel stays tied to the challenger it began with, and that it is called off when
 * that challenger is destroyed. The tests drive the game through TouchPlayer and DuelRoad, then
 * disturb it from outside: Nudge turns the avatar, World.Destroy removes the opponent, and direct
 * calls repeat the end of a battle. Afterwards they read the level, the HUD and the control flag
 * to see that the duel ended once and the street came back. The disturbance has to come after the
 * walk-up, which needs the avatar to face and target the challenger.
 */
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>The duel keeps its opponent from the fight press to the tear-down, whatever the avatar faces meanwhile.</summary>
public sealed class DuelOpponentTests
{
    /// <summary>
    /// Names how far the duel has got when the opponent is removed. The switch in the test turns
    /// each value into a wait.
    /// </summary>
    public enum Moment
    {
        ConsoleRising,
        Countdown,
        Duel,
    }

    [Theory]
    [MemberData(nameof(DuelRoad.Seeds), MemberType = typeof(DuelRoad))]
    public void Turning_the_avatar_away_at_every_step_of_the_duel_neither_loses_the_opponent_nor_stops_the_game(int seed)
    {
        using var app = new TouchPlayer(seed);
        Challenger tuto = DuelRoad.PlayAndWalkUp(app);
        app.Tap(app.Hud.bFight);

        // From here to the end a hand keeps knocking the avatar's facing a quarter turn off, as a drag or a
        // passer-by's push would.
        int frames = 0;
        // The counter is raised before the test, so the first turn comes on the 7th frame stepped
        // and the next on the 14th. The hook stays set through the reward, so the later steps are
        // disturbed too.
        app.FrameStepped = () =>
        {
            if (++frames % 7 == 0)
            {
                Nudge(app, 90f);
            }
        };
        DuelRoad.WaitForTheDuel(app);
        // By now the avatar has been turned many times; the target must still be the same object,
        // not merely some challenger.
        Assert.Same(tuto, app.Character.challengerTargeted);
        app.TapUntil(app.Pad.one, () => app.Data.GetLevel() > 1, DuelRoad.AttentiveTapPeriod, 20f);
        Assert.Equal(2, app.Data.GetLevel());

        TakeTheReward(app);
        Assert.Null(app.Game.miniGame);
        Assert.True(app.Player.IsControllable);
        Assert.False(app.Character.IsChallenging);
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    [Fact]
    public void Points_after_the_winning_one_win_nothing_more_and_the_scores_stop_at_the_score_to_beat()
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndWalkUp(app);
        DuelRoad.FightUntilTheDuelBegins(app);
        app.TapUntil(app.Pad.one, () => app.Data.GetLevel() > 1, DuelRoad.AttentiveTapPeriod, 20f);

        // The duel is won at 40, so 48 takes eight more presses: 1.6 s at 0.2 s each, inside the 3
        // s limit.
        app.TapUntil(app.Pad.one, () => app.Player.score >= 48, DuelRoad.AttentiveTapPeriod, 3f);
        Assert.Equal(48, app.Player.score);
        // Both endings are called directly on a battle already won. The level must stay at 2 and
        // the lose screen must stay hidden.
        app.Character.WinBattle();
        app.Character.LooseBattle();

        // The raw score has reached 48 while the text stops at 40, so the limit applies to what is
        // shown and not to the counter.
        Assert.Equal("40/40", app.Hud.playerScore!.Text);
        Assert.Equal(2, app.Data.GetLevel());
        Assert.False(app.Character.LooseScreen!.IsSelfActive);
    }

    [Fact]
    public void A_fight_press_whose_ray_slips_off_the_challenger_before_the_release_still_starts_the_duel()
    {
        using var app = new TouchPlayer(7);
        Challenger tuto = DuelRoad.PlayAndWalkUp(app);
        var centre = app.Hud.bFight!.Get<UiRect>()!.ScreenBounds.Center;
        // Press and release are sent separately, with three frames between them, so that the turn
        // falls while the finger is down. The release uses the stored centre to land on the same
        // spot.
        app.World.Pointer.Down(centre);
        app.Step();
        Nudge(app, 90f);
        app.Step();
        app.Step();
        Assert.True(app.Shown(app.Hud.bFight), "the offer went while the finger was on it");

        app.World.Pointer.Up(centre);
        app.Step();

        Assert.True(app.Character.IsChallenging);
        Assert.Same(tuto, app.Character.challengerTargeted);
        DuelRoad.WaitForTheDuel(app);
    }

    [Theory]
    [InlineData(Moment.ConsoleRising)]
    [InlineData(Moment.Countdown)]
    [InlineData(Moment.Duel)]
    public void An_opponent_removed_before_the_duel_is_decided_calls_the_duel_off_and_gives_control_back(Moment moment)
    {
        using var app = new TouchPlayer(7);
        Challenger tuto = DuelRoad.PlayAndWalkUp(app);
        app.Tap(app.Hud.bFight);
        // ConsoleRising has no case: the opponent is then removed right after the fight press,
        // before any wait.
        switch (moment)
        {
            case Moment.Countdown:
                Assert.True(app.WaitFor(() => app.Hud.textChrono!.Object.IsSelfActive, 1.5f));
                // Stops 0.8 s into the 2.8 s countdown, leaving 2 s to run when the opponent goes.
                app.Wait(0.8f);
                break;
            case Moment.Duel:
                DuelRoad.WaitForTheDuel(app);
                app.TapUntil(app.Pad.one, () => app.Player.score >= 3, DuelRoad.AttentiveTapPeriod, 3f);
                break;
        }

        app.World.Destroy(tuto.Object);
        // Four seconds outlast the rest of the countdown, so a duel that was not called off would
        // have had time to begin.
        app.Wait(4f);

        Assert.Null(app.Game.miniGame);
        Assert.False(app.Character.IsChallenging);
        Assert.True(app.Player.IsControllable);
        Assert.False(app.Hud.textChrono!.Object.IsSelfActive);
        Assert.False(app.Hud.challenge!.IsActiveInHierarchy);
        // Level 1 shows that the removal did not count as a win, even in the case where three
        // points were already scored.
        Assert.Equal(1, app.Data.GetLevel());
        Assert.True(app.Shown(app.Hud.bBag));
        Assert.True(app.Shown(app.Hud.bShopRaccourci));
        Assert.Equal(Game.States.Playing, app.Game.state);
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    /// <summary>
    /// Adds to the current heading, so turns build up: four of 90 degrees bring the avatar back to
    /// where it faced.
    /// </summary>
    private static void Nudge(TouchPlayer app, float degrees)
    {
        Transform body = app.Character.Transform;
        var euler = body.LocalEulerAngles;
        euler.Y += degrees;
        body.LocalEulerAngles = euler;
    }

    /// <summary>
    /// Each button is waited for before it is tapped, since it appears some time after its card.
    /// The last 0.6 s lets the game settle before the caller checks that control is back.
    /// </summary>
    private static void TakeTheReward(TouchPlayer app)
    {
        UnlockPrevision forecast = app.Hud.menuCoin!.unlockPrevision!;
        Assert.True(app.WaitFor(() => app.Shown(forecast.bNoThx), 5f), "no forecast after the win");
        app.Tap(forecast.bNoThx);
        EarnCoin reward = app.Hud.menuCoin.earnCoin!;
        Assert.True(app.WaitFor(() => app.Shown(reward.bTakeIt), 2.5f), "no take button");
        app.Tap(reward.bTakeIt);
        app.Wait(0.6f);
    }
}
