/*
 * Checks the card that follows a won duel: how its gauge fills, when a game joins the saved list,
 * and how the player moves on to the reward. A test prepares an EconomyWorld, usually wins a duel,
 * calls Forecast.Display and then runs simulated time before reading the card and the save. What
 * is read straight after Display is the card's opening state, while the gauge's final figures need
 * that time to pass. Where several wins follow each other in one world, the forecast and the
 * reward are closed between them.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class UnlockPrevisionTests
{
    /// <summary>
    /// The rows are successive wins on one save, so their order matters. Owned is the whole list
    /// after the win and Kept the counter left behind. The first unlock leaves 1, so two more wins
    /// (67%, then 100%) bring the second; that one leaves 0, so the third takes three wins: 33%,
    /// 67%, 100%.
    /// </summary>
    private static readonly (string Percent, float Gauge, string Label, int[] Owned, int Kept)[] s_firstSixWins =
    [
        ("100%", 1f, "解锁", [0, 1], 1),
        ("67%", 2f / 3f, "不，谢谢", [0, 1], 2),
        ("100%", 1f, "解锁", [0, 1, 2], 0),
        ("33%", 1f / 3f, "不，谢谢", [0, 1, 2], 1),
        ("67%", 2f / 3f, "不，谢谢", [0, 1, 2], 2),
        ("100%", 1f, "解锁", [0, 1, 2, 3], 0),
    ];

    [Fact]
    public void The_first_six_wins_fill_the_gauge_and_unlock_the_first_win_then_every_third()
    {
        // One world serves all the rows: the counter and the owned games must carry over from one
        // win to the next.
        using var scene = new EconomyWorld();
        foreach (var row in s_firstSixWins)
        {
            scene.WinDuel();
            scene.Forecast.Display();
            // Read before any time has run, while the count still stands at its start.
            Assert.Equal("0", scene.Forecast.tPoucentage!.Text);
            Assert.False(scene.Forecast.ownedMark!.IsSelfActive, "the owned mark shows before the gauge has filled");

            // Long enough for the count to reach its end, yet short of the two seconds after which
            // the no-thanks button comes up.
            scene.World.RunSeconds(1.2f);

            Assert.Equal(row.Percent, scene.Forecast.tPoucentage.Text);
            // Compared to three decimals, since thirds have no exact float value.
            Assert.Equal(row.Gauge, scene.Forecast.filledImage!.FillAmount, 3);
            Assert.Equal(row.Label, scene.Forecast.tNoThx!.Text);

            // A game just unlocked is owned: the card says so instead of offering an advertisement for it.
            bool unlocked = row.Percent == "100%";
            Assert.Equal(!unlocked, scene.Forecast.bUnlock!.Object.IsSelfActive);
            Assert.Equal(unlocked, scene.Forecast.ownedMark!.IsSelfActive);
            Assert.Equal(row.Owned, scene.Data.GetGames());
            Assert.Equal(row.Kept, scene.Forecast.LastLevel);
            // The card's own counter and the saved one must agree, or a restart would resume from
            // another count.
            Assert.Equal(row.Kept, scene.Data.GetLastLvlUnlock());
            CloseForecastAndReward(scene);
        }
    }

    [Fact]
    public void No_thanks_appears_after_two_seconds_and_leads_to_the_candy_reward()
    {
        using var scene = new EconomyWorld();
        scene.WinDuel();
        scene.Forecast.Display();
        // The two runs bracket the two-second mark: 1.9 s is just before it, and 0.2 s more makes
        // 2.1 s.
        scene.World.RunSeconds(1.9f);
        Assert.False(scene.Forecast.bNoThx!.Object.IsSelfActive);

        scene.World.RunSeconds(0.2f);
        scene.Forecast.bNoThx.Clicked.Invoke();

        Assert.False(scene.Forecast.Object.IsSelfActive);
        Assert.False(scene.Forecast.bNoThx.Object.IsSelfActive);
        Assert.True(scene.Reward.Object.IsSelfActive);
    }

    [Fact]
    public void The_won_duels_score_panel_goes_as_the_forecast_opens_so_it_never_peeks_out_above_the_card()
    {
        using var scene = new EconomyWorld();
        // Shown by hand first, so that the check at the end can only pass if something has hidden
        // it.
        scene.Game.menuGame!.challenge!.SetActive(true);
        scene.WinDuel();

        scene.Forecast.Display();

        // No time runs after Display, so the panel has to go within that call and not a frame
        // later.
        Assert.False(scene.Game.menuGame.challenge.IsSelfActive);
    }

    [Fact]
    public void With_every_listed_game_owned_a_win_goes_straight_to_the_reward_and_the_counter_stays()
    {
        using var scene = new EconomyWorld();
        // Every game of the library, acquired in another order than their numbers.
        scene.Data.SetGames([0, .. Enumerable.Range(1, MiniGameCatalog.Count - 1).Reverse()]);
        // A counter of 2 is one win short of a full gauge, so this win would unlock a game if one
        // were left.
        scene.Data.SetLastLvlUnlock(2);
        scene.WinDuel(3);

        scene.Forecast.Display();

        Assert.False(scene.Forecast.Object.IsSelfActive);
        Assert.True(scene.Reward.Object.IsSelfActive);
        // Game 0 is already owned, so a 0 here means that no new game is on offer.
        Assert.Equal(0, scene.Forecast.CurrentUnlockGame);
        Assert.Equal(2, scene.Data.GetLastLvlUnlock());
    }

    [Fact]
    public void A_rewarded_unlock_at_33_percent_gives_the_game_and_the_next_win_counts_from_one()
    {
        using var scene = new EconomyWorld(AdsMode.Simulated);
        // A fixed order makes the offers predictable: with 0 and 1 owned, the next one is 2, and
        // once that is owned, 3.
        scene.Forecast.UnlockGames = [1, 2, 3];
        scene.Data.SetGames([0, 1]);
        scene.WinDuel(4);
        scene.Forecast.Display();
        scene.World.RunSeconds(1.2f);
        Assert.Equal("33%", scene.Forecast.tPoucentage!.Text);

        scene.Forecast.bUnlock!.Clicked.Invoke();
        // Runs the advertisement long enough to earn the game; the declined case stops after one
        // second.
        scene.FinishAd(5.1f);

        Assert.Equal([0, 1, 2], scene.Data.GetGames());
        Assert.False(scene.Forecast.Object.IsSelfActive);
        // The unlock clears the 1 this win had counted. Were it kept, the next win would show 67%
        // instead of 33%.
        Assert.Equal(0, scene.Data.GetLastLvlUnlock());
        CloseReward(scene);

        scene.WinDuel();
        scene.Forecast.Display();
        scene.World.RunSeconds(1.2f);
        Assert.Equal("33%", scene.Forecast.tPoucentage.Text);
        Assert.Equal(3, scene.Forecast.CurrentUnlockGame);
    }

    [Fact]
    public void A_declined_rewarded_unlock_changes_nothing_and_keeps_the_forecast_open()
    {
        using var scene = new EconomyWorld(AdsMode.Simulated);
        scene.WinDuel(2);
        scene.Forecast.Display();

        scene.Forecast.bUnlock!.Clicked.Invoke();
        scene.FinishAd(1f);

        Assert.True(scene.Forecast.Object.IsSelfActive);
        Assert.Equal([0], scene.Data.GetGames());
        // This 1 was counted by the win itself; the broken-off advertisement neither adds to it
        // nor clears it.
        Assert.Equal(1, scene.Data.GetLastLvlUnlock());
    }

    [Fact]
    public void A_stored_counter_of_two_survives_a_restart_and_unlocks_at_the_next_win()
    {
        // The store is all that the two worlds share, so what the second one knows of the first
        // came through the save.
        var store = new MemorySettingsStore();
        using (var first = new EconomyWorld(store: store))
        {
            first.Data.SetGames([0, 1]);
            first.Data.SetLastLvlUnlock(1);
            first.WinDuel(3);
            first.Forecast.Display();
            first.World.RunSeconds(1.2f);
            Assert.Equal(2, first.Forecast.LastLevel);
        }

        using var second = new EconomyWorld(store: store);
        // Display is called here without a new WinDuel: the stored 2 is what brings the gauge to
        // 100%.
        second.Forecast.Display();
        second.World.RunSeconds(1.2f);

        Assert.Equal("100%", second.Forecast.tPoucentage!.Text);
        Assert.Equal([0, 1, 2], second.Data.GetGames());
    }

    /// <summary>
    /// Hides the forecast only if it is still open, and does so first, because leaving it can bring
    /// up the reward.
    /// </summary>
    private static void CloseForecastAndReward(EconomyWorld scene)
    {
        if (scene.Forecast.Object.IsSelfActive)
        {
            scene.Forecast.Hide();
        }

        CloseReward(scene);
    }

    private static void CloseReward(EconomyWorld scene)
    {
        scene.Reward.Hide();
        // One step lets the world take in the closing before the next win begins.
        scene.World.Step(WorldRunning.DefaultDelta);
    }
}
