using CartridgeDuel.Game.Tests.Support;

namespace CartridgeDuel.Game.Tests.Scenarios;

public sealed class DuelDeterminismTests
{
    /// <summary>Frames stepped in all: the first duel with its reward, then the town going on for a while (50 s).</summary>
    private const int Frames = 3000;

    [Fact]
    public void A_whole_duel_with_the_same_seed_and_the_same_presses_ends_in_the_same_state()
    {
        (ulong first, string firstEnd) = PlayFirstDuel(seed: 11);
        (ulong second, string secondEnd) = PlayFirstDuel(seed: 11);
        (ulong other, _) = PlayFirstDuel(seed: 12);

        Assert.Equal(firstEnd, secondEnd);
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    /// <summary>The state folded once a second from the home screen on and at the end, and the state at the end.</summary>
    private static (ulong Hash, string End) PlayFirstDuel(int seed)
    {
        using var app = new TouchPlayer(seed);
        ulong hash = DuelState.Seed;
        app.FrameStepped = () =>
        {
            if (app.World.Time.FrameCount % 60 == 0)
            {
                hash = DuelState.Fold(hash, DuelState.Describe(app));
            }
        };

        app.Tap(app.Game.menuHome!.bPlay);
        var tuto = DuelRoad.WaitingChallenger(app);
        app.WalkUntil(() => DuelRoad.Distance(app, tuto) < 4f, 10f);
        DuelRoad.FightUntilTheDuelBegins(app);
        app.TapUntil(app.Pad.one, () => app.Data.GetLevel() > 1, DuelRoad.AttentiveTapPeriod, 20f);
        var menuCoin = app.Hud.menuCoin!;
        app.WaitFor(() => app.Shown(menuCoin.unlockPrevision!.bNoThx), 5f);
        app.Tap(menuCoin.unlockPrevision!.bNoThx);
        app.WaitFor(() => app.Shown(menuCoin.earnCoin!.bTakeIt), 3f);
        app.Tap(menuCoin.earnCoin!.bTakeIt);
        app.WalkUntil(() => false, 2f);
        Assert.True(app.World.Time.FrameCount < Frames, "the script ran past the frames it is given");

        app.Wait((Frames - app.World.Time.FrameCount) * TouchPlayer.Frame);

        string end = DuelState.Describe(app);
        Assert.Equal(2, app.Data.GetChallenge());
        return (DuelState.Fold(hash, end), end);
    }
}
