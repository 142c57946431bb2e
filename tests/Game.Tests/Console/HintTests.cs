/*
 * Checks when the walk hint shows: it goes for good at the first drag, and until then it only
 * hides while the console is raised or the bag is open. The drag test moves the pointer in a
 * DuelScene; the others play through a TouchPlayer with taps, which leave the hint in place.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Game.Tests.Scenarios;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Console;

public sealed class HintTests
{
    [Fact]
    public void On_level_one_the_walk_hint_goes_at_the_first_drag()
    {
        using var scene = new DuelScene();
        TutoGame? hint = scene.Hud.Object.FindInChildren<TutoGame>(includeInactive: true);
        Assert.True(hint != null);

        scene.World.Pointer.Down(new Vector2(200f, 300f));
        scene.World.Step(1f / 60f);
        scene.World.Pointer.Move(new Vector2(200f, 200f));
        scene.World.RunFrames(3);
        scene.World.Pointer.Up(new Vector2(200f, 200f));
        scene.World.Step(1f / 60f);

        // The variable is not reassigned after the non-null check above, so this passes only
        // because == treats a destroyed component as null; a plain reference check would fail.
        Assert.True(hint == null);
    }

    [Fact]
    public void The_walk_hint_keeps_off_the_raised_console_and_comes_back_with_control_while_no_drag_took_it()
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndBringChallenger(app);
        TutoGame? hint = app.Hud.Object.FindInChildren<TutoGame>(includeInactive: true);
        Assert.True(hint != null && hint.Object.IsActiveInHierarchy, "a player who never dragged sees the hint");

        DuelRoad.Fight(app);
        Assert.False(hint.Object.IsActiveInHierarchy, "the hint lies over the console's screen during the duel");

        app.Character.WinBattle();
        UnlockPrevision forecast = app.Hud.menuCoin!.unlockPrevision!;
        // The forecast may or may not come up after the win, so it is dismissed only if its button
        // shows within 5 s; the reward follows in both cases.
        if (app.WaitFor(() => app.Shown(forecast.bNoThx), 5f))
        {
            app.Tap(forecast.bNoThx);
        }

        DuelRoad.TakeReward(app);
        Assert.True(app.WaitFor(() => app.Player.IsControllable, 5f), "control never came back");
        // Tests for null again, because the hint must have been hidden during the duel, not
        // destroyed.
        Assert.True(hint != null && hint.Object.IsActiveInHierarchy, "the hint came back with control");
    }

    [Fact]
    public void The_walk_hint_keeps_off_the_open_bag_and_comes_back_when_it_closes()
    {
        using var app = new TouchPlayer(7);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Wait(1f);
        TutoGame? hint = app.Hud.Object.FindInChildren<TutoGame>(includeInactive: true);
        Assert.True(hint != null && hint.Object.IsActiveInHierarchy);

        app.Tap(app.Hud.bBag);
        app.Wait(1f);
        Assert.False(hint.Object.IsActiveInHierarchy, "the hint lies over the bag's page buttons");

        app.Tap(app.Hud.bCloseBag);
        app.Wait(1f);
        Assert.True(hint != null && hint.Object.IsActiveInHierarchy, "the hint came back as the bag closed");
    }
}
