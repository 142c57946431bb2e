using CartridgeDuel.Game.Tests.Support;

namespace CartridgeDuel.Game.Tests.Scenarios;

public sealed class BagAfterDuelTests
{
    [Fact]
    public void Opening_the_bag_just_as_a_duel_ends_lets_the_console_finish_its_lowering()
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndWalkUp(app);
        DuelRoad.FightUntilTheDuelBegins(app);
        Assert.True(app.WaitFor(() => app.Character.LooseScreen!.IsSelfActive, 40f), "the opponent never won");
        Assert.True(app.WaitFor(() => app.Shown(app.Hud.bBag), 2f), "the bag never came back");

        // The console began to go down this frame; the bag opens 0.1 s into the 0.5 s lowering.
        app.Wait(0.1f);
        app.Tap(app.Hud.bBag);
        app.Wait(1.5f);

        Assert.Equal(-0.34f, app.Character.Hand!.Transform.LocalPosition.Y, 3);
    }
}
