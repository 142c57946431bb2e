/*
 * Plays the first duel from the home screen to the street again by taps and walking, once as a win
 * and once as a loss, for the seeds DuelRoad supplies. Both tests begin with StartAndWalkUp, which
 * ends beside the waiting challenger, and let DuelRoad start the duel. They finish with
 * AssertSteeringIsBack, which moves the avatar and so comes after the checks on the closed result
 * screens.
 */
using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>A new player's first duel in the first town, from the home screen until control comes back.</summary>
public sealed class FirstDuelTests
{
    [Theory]
    [MemberData(nameof(DuelRoad.Seeds), MemberType = typeof(DuelRoad))]
    public void A_new_player_walks_up_to_the_waiting_challenger_wins_the_tap_duel_and_takes_the_reward(int seed)
    {
        using var app = new TouchPlayer(seed);
        Challenger tuto = StartAndWalkUp(app);
        SceneObject copy = DuelRoad.FightUntilTheDuelBegins(app);
        Assert.Equal("0/40", app.Hud.playerScore!.Text);

        int candyBefore = app.Data.GetCandy();
        // TapUntil returns the number of taps it made. The score starts at 0/40 and the level
        // passes 1 with the win, so exactly 40 taps means one point per tap and a win on the last
        // one.
        int taps = app.TapUntil(app.Pad.one, () => app.Data.GetLevel() > 1, DuelRoad.AttentiveTapPeriod, 20f);
        Assert.Equal(40, taps);
        Assert.Equal(2, app.Data.GetLevel());
        Assert.True(app.Character.WinScreen!.IsSelfActive);
        Assert.True(tuto.isDefeat);

        UnlockPrevision forecast = app.Hud.menuCoin!.unlockPrevision!;
        // Still hidden at 1.9 s and shown within another 0.2 s: together the two checks place the
        // forecast about 2 s after the win.
        app.Wait(1.9f);
        Assert.False(forecast.Object.IsActiveInHierarchy);
        Assert.True(app.WaitFor(() => forecast.Object.IsActiveInHierarchy, 0.2f), "no forecast 2 s after the win");
        Assert.Contains(forecast.UnlockGames[0], app.Data.GetGames());

        Assert.True(app.WaitFor(() => app.Shown(forecast.bNoThx), 2.1f));
        app.Tap(forecast.bNoThx);
        EarnCoin reward = app.Hud.menuCoin.earnCoin!;
        Assert.True(reward.Object.IsActiveInHierarchy);
        // The reward card is up at once, but its take button comes later, so a tap has to wait for
        // it.
        Assert.False(app.Shown(reward.bTakeIt));
        Assert.True(app.WaitFor(() => app.Shown(reward.bTakeIt), 2.1f), "no take button 2 s into the reward");
        app.Tap(reward.bTakeIt);
        // The card closes by itself once the count and the rest are over; the extra 0.1 s is
        // leeway.
        app.Wait(EarnCoin.CountSeconds + EarnCoin.RestSeconds + 0.1f);

        Assert.False(reward.Object.IsActiveInHierarchy);
        Assert.Equal(2, app.Data.GetChallenge());
        Assert.InRange(reward.Candy, 25, 49);
        // Checked as a difference from the balance before the win: a reward of 30 on top of 0 must
        // give 30, in the save and in the HUD's counter alike.
        Assert.Equal(candyBefore + reward.Candy, app.Data.GetCandy());
        Assert.Equal(app.Data.GetCandy(), app.Hud.menuCoin.DisplayedCandy);
        Assert.True(copy == null);
        Assert.Null(app.Game.miniGame);
        Assert.False(app.Character.WinScreen.IsSelfActive);
        DuelRoad.AssertHud(app, fight: false, shopShortcut: true, bag: true, scores: false, countdown: false);
        AssertSteeringIsBack(app);
        Assert.Equal(Game.States.Playing, app.Game.state);
        Assert.False(app.Log.Contains("Exception"));
    }

    [Theory]
    [MemberData(nameof(DuelRoad.Seeds), MemberType = typeof(DuelRoad))]
    public void A_player_who_presses_nothing_loses_and_the_winner_cannot_be_fought_for_the_next_64_seconds(int seed)
    {
        using var app = new TouchPlayer(seed);
        Challenger tuto = StartAndWalkUp(app);
        SceneObject copy = DuelRoad.FightUntilTheDuelBegins(app);

        // Dragging the view during the duel neither walks nor turns the avatar.
        Vector3 place = app.Character.Transform.Position;
        float heading = app.Character.Transform.EulerAngles.Y;
        // The stop condition is never true, so the drag towards a point 10 units away lasts the
        // whole second.
        app.WalkTowards(() => place + new Vector3(-10f, 0f, 0f), () => false, 1f);
        Assert.Equal(place, app.Character.Transform.Position);
        Assert.Equal(heading, app.Character.Transform.EulerAngles.Y);

        // A rank-0 opponent scores every 0.45 to 0.75 s: 40 points come in about 24 s.
        Assert.True(app.WaitFor(() => app.Character.LooseScreen!.IsSelfActive, 40f), "the opponent never won");
        Assert.Equal(0, app.Player.score);
        Assert.Equal("40/40", app.Hud.challengerScore!.Text);
        Assert.True(tuto.isDefeat);
        // Start of the 64 s measured at the end; the waits and checks in between count towards it.
        float lost = app.World.Time.Time;
        Assert.False(app.Player.IsControllable);

        Assert.True(app.WaitFor(() => !app.Character.LooseScreen!.IsSelfActive, 1.5f), "the lose picture stayed");
        app.Wait(0.1f);
        Assert.Equal(1, app.Data.GetLevel());
        // The duel counter reaches 2 after a loss just as after a win, while level and candy stay
        // where they were.
        Assert.Equal(2, app.Data.GetChallenge());
        Assert.Equal(0, app.Data.GetCandy());
        Assert.True(copy == null);
        Assert.Null(app.Game.miniGame);
        Assert.False(app.Shown(app.Pad.one));

        // The resting winner is not offered, and after a loss the shop shortcut stays away.
        DuelRoad.AssertHud(app, fight: false, shopShortcut: false, bag: true, scores: false, countdown: false);
        AssertSteeringIsBack(app);

        // It celebrates for 4 s, then rests a minute more before it can be fought again.
        Assert.True(app.WaitFor(() => !tuto.isDefeat, 70f), "the challenger never came back");
        // 4 s of celebration and 60 s of rest make 64 s, with 0.1 s allowed either way.
        Assert.InRange(app.World.Time.Time - lost, 63.9f, 64.1f);
        Assert.Equal(Game.States.Playing, app.Game.state);
        Assert.False(app.Log.Contains("Exception"));
    }

    /// <summary>
    /// Needs a fresh game on the home screen. The returned challenger is the one the avatar has
    /// targeted, so the fight button is up and a duel can start at once.
    /// </summary>
    private static Challenger StartAndWalkUp(TouchPlayer app)
    {
        Assert.Equal(Game.States.Home, app.Game.state);
        app.Tap(app.Game.menuHome!.bPlay);
        Assert.Equal(Game.States.Playing, app.Game.state);

        Challenger tuto = DuelRoad.WaitingChallenger(app);
        Assert.True(app.WalkUntil(() => DuelRoad.Distance(app, tuto) < 4f, 10f), "never reached the challenger");
        DuelRoad.AssertHud(app, fight: true, shopShortcut: true, bag: true, scores: false, countdown: false);
        Assert.Same(tuto, app.Character.challengerTargeted);
        return tuto;
    }

    /// <summary>
    /// Steers for half a second with a stop condition that is never true, and wants more than 0.5
    /// units of movement, so a controllable flag without real walking fails. It leaves the avatar
    /// in another place.
    /// </summary>
    private static void AssertSteeringIsBack(TouchPlayer app)
    {
        Assert.True(app.Player.IsControllable);
        Vector3 before = app.Character.Transform.Position;
        app.WalkUntil(() => false, 0.5f);
        Assert.True(Vector3.Distance(before, app.Character.Transform.Position) > 0.5f, "steering did not come back");
    }
}
