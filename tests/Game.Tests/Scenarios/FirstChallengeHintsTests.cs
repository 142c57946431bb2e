/*
 * Follows the pad hints through the first tap duel. The hint objects are fetched before play
 * starts, because the test later checks whether those same objects are still there.
 */
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

/// <summary>The first duel points at the pad's buttons the game uses until each is pressed.</summary>
public sealed class FirstChallengeHintsTests
{
    [Fact]
    public void The_first_duel_points_at_button_one_until_it_is_pressed_and_not_at_arrows_the_tap_game_does_not_use()
    {
        using var app = new TouchPlayer(1);
        CallToActionButton hints = app.Character.Object.FindInChildren<CallToActionButton>()!;
        SceneObject button = hints.but!;
        SceneObject arrow = hints.arr!;
        Assert.False(button.IsSelfActive);

        app.Tap(app.Game.menuHome!.bPlay);
        Challenger tuto = DuelRoad.WaitingChallenger(app);
        Assert.True(app.WalkUntil(() => DuelRoad.Distance(app, tuto) < 4f, 10f));
        DuelRoad.FightUntilTheDuelBegins(app);
        app.Wait(0.1f);

        Assert.True(button.IsActiveInHierarchy, "no hint over button One when the first duel began");
        // This is read before any press, so the arrow's hint has to go without the player doing
        // anything.
        Assert.True(arrow == null, "the tap game binds no arrow, so its hint should be gone");

        app.Tap(app.Pad.one);
        app.Wait(0.1f);
        // The variable still holds the object read at the start, so this comparison can be true
        // only because SceneObject's own == treats a destroyed object as null.
        Assert.True(button == null, "the hint over button One stayed after its first press");
    }
}
