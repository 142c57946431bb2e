/*
 * Checks that a win's earnings survive a run cut off before the reward is taken, and that the
 * reward is paid just once. The first test wins a duel on one store, opens a second store on the
 * same file, and plays on from there in a new game. The second test takes the reward and then goes
 * home and back within one run. Both follow the pending candy, which is held apart from the
 * balance until the player takes it.
 */
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Scenarios;

/// <summary>What a win earns is on disk from the moment of the win; a run killed before the reward offers it again.</summary>
public sealed class KilledAfterTheWinTests
{
    /// <summary>
    /// How far the first run gets before it is cut off; each value goes one step further than the
    /// one before.
    /// </summary>
    public enum Kill
    {
        AtTheWin,
        DuringTheForecast,
        OnTheRewardCard,
    }

    [Theory]
    [InlineData(Kill.AtTheWin)]
    [InlineData(Kill.DuringTheForecast)]
    [InlineData(Kill.OnTheRewardCard)]
    public void A_run_killed_between_the_win_and_the_reward_keeps_the_level_the_free_game_and_the_candy(Kill kill)
    {
        using var folder = new TempDirectory();
        using var firstStore = new SqliteSettingsStore(folder.SaveFile, new Logger());
        // Has no using because it must be disposed by hand halfway through, before the second game
        // is built.
        var first = new TouchPlayer(7, firstStore);
        DuelRoad.PlayAndWalkUp(first);
        DuelRoad.FightUntilTheDuelBegins(first);
        first.TapUntil(first.Pad.one, () => first.Data.GetLevel() > 1, DuelRoad.AttentiveTapPeriod, 20f);
        UnlockPrevision forecast = first.Hud.menuCoin!.unlockPrevision!;
        int freeGame = forecast.UnlockGames[0];
        // At the win itself nothing more is waited for, so level, game and candy must be on disk
        // as soon as the last tap has been played.
        if (kill != Kill.AtTheWin)
        {
            Assert.True(first.WaitFor(() => first.Shown(forecast.bNoThx), 5f));
        }

        if (kill == Kill.OnTheRewardCard)
        {
            first.Tap(forecast.bNoThx);
        }

        // A second store reads the file while the first run is still going, as a restart after a kill would; the
        // first world only goes after, since the behaviours' hub holds one game at a time.
        using var secondStore = new SqliteSettingsStore(folder.SaveFile, new Logger());
        first.Dispose();
        using var second = new TouchPlayer(8, secondStore);
        Assert.Equal(2, second.Data.GetLevel());
        Assert.Contains(freeGame, second.Data.GetGames());
        Assert.Equal(1, second.Data.GetLastLvlUnlock());
        // The win has fixed an amount of 25 to 49, but it stays pending: the balance is still 0
        // until the reward is taken.
        int owed = second.Data.GetPendingCandy();
        Assert.InRange(owed, 25, 49);
        Assert.Equal(0, second.Data.GetCandy());

        // Pressing play is enough to bring the owed reward back; no new duel is needed.
        second.Tap(second.Game.menuHome!.bPlay);
        second.Wait(0.1f);
        EarnCoin reward = second.Hud.menuCoin!.earnCoin!;
        Assert.True(reward.Object.IsActiveInHierarchy, "the reward was not offered again");
        Assert.Equal(owed.ToString(System.Globalization.CultureInfo.InvariantCulture), reward.nbCandy!.Text);
        Assert.True(second.Shown(reward.bReward));
        Assert.True(second.WaitFor(() => second.Shown(reward.bTakeIt), 2.5f));
        second.Tap(reward.bTakeIt);

        Assert.True(second.WaitFor(() => !reward.Object.IsActiveInHierarchy, EarnCoin.CountSeconds + EarnCoin.RestSeconds + 0.1f));
        Assert.Equal(owed, second.Data.GetCandy());
        Assert.False(second.Data.HasPendingCandy());
        Assert.Equal(2, second.Data.GetLevel());

        // The duel the reward ends counts, as an uninterrupted one does, so the next duel is the second.
        Assert.Equal(2, second.Data.GetChallenge());
        Assert.True(second.Player.IsControllable);
        Assert.False(second.Log.Contains("Exception"), string.Join("\n", second.Log.Lines));
    }

    [Fact]
    public void A_reward_taken_in_the_same_run_is_paid_once_and_not_offered_again()
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndWalkUp(app);
        DuelRoad.FightUntilTheDuelBegins(app);
        app.TapUntil(app.Pad.one, () => app.Data.GetLevel() > 1, DuelRoad.AttentiveTapPeriod, 20f);
        // Read right after the win, because taking the reward clears the pending amount.
        int owed = app.Data.GetPendingCandy();
        Assert.True(owed > 0);
        UnlockPrevision forecast = app.Hud.menuCoin!.unlockPrevision!;
        Assert.True(app.WaitFor(() => app.Shown(forecast.bNoThx), 5f));
        app.Tap(forecast.bNoThx);
        EarnCoin reward = app.Hud.menuCoin.earnCoin!;
        Assert.True(app.WaitFor(() => app.Shown(reward.bTakeIt), 2.5f));
        app.Tap(reward.bTakeIt);

        // Goes home by setting the state, without waiting for the reward's count to finish. Play
        // then takes the path that offers a pending reward, so 30 owed must end as 30 in the
        // balance, not 60, with no card shown.
        app.Game.state = Gameplay.Core.Game.States.Home;
        app.Tap(app.Game.menuHome!.bPlay);

        Assert.Equal(owed, app.Data.GetCandy());
        Assert.False(app.Data.HasPendingCandy());
        Assert.False(reward.Object.IsActiveInHierarchy);
        Assert.Equal(2, app.Data.GetChallenge());
    }
}
