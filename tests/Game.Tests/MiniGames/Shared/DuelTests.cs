/*
 * Crosses the rows of DuelTable with seeds and ranks, then plays each case in a rig of its own.
 * The theory data carries only numbers, and each test finds its row again through DuelTable.Row,
 * which throws unless exactly one row has that number. A game must be plugged before Duel is
 * called, since Duel reads the score to beat and the opponent's timing from it.
 */
using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// Whole duels of every game, played only through its gamepad events: an attentive scripted player beats a rank-2
/// opponent over several seeds, a player who presses nothing loses to every rank, and a blind masher loses to
/// rank 2 unless the row says why mashing wins there.
/// </summary>
public sealed class DuelTests
{
    private static readonly int[] s_seeds = [1, 2, 3, 4];
    /// <summary>
    /// The rig multiplies the opponent's waits by 1.5, 1 and 0.5 for these ranks, so rank 0 is the
    /// slowest opponent and the hardest one to lose to.
    /// </summary>
    private static readonly int[] s_idleRanks = [0, 2, 4];

    public static TheoryData<int, int> GamesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        foreach (DuelRow row in DuelTable.Rows)
        {
            foreach (int seed in s_seeds)
            {
                data.Add(row.Game, seed);
            }
        }

        return data;
    }

    public static TheoryData<int, int, int> GamesIdleRanksAndSeeds()
    {
        var data = new TheoryData<int, int, int>();
        foreach (DuelRow row in DuelTable.Rows)
        {
            foreach (int rank in s_idleRanks)
            {
                foreach (int seed in s_seeds)
                {
                    data.Add(row.Game, rank, seed);
                }
            }
        }

        return data;
    }

    /// <summary>
    /// Rows that give a reason in MashingWins are left out, as the race is; the others are played
    /// once per seed.
    /// </summary>
    public static TheoryData<int, int> MashedGamesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        foreach (DuelRow row in DuelTable.Rows)
        {
            if (row.MashingWins != null)
            {
                continue;
            }

            foreach (int seed in s_seeds)
            {
                data.Add(row.Game, seed);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GamesAndSeeds))]
    public void An_attentive_player_beats_rank_two(int game, int seed)
    {
        DuelRow row = DuelTable.Row(game);
        using var rig = new MiniGameRig(seed);
        rig.Plug(row.Entry);

        // Player() makes a new player here, so timers kept by one duel can't leak into the next.
        bool won = rig.Duel(2, row.Player());
        Assert.True(won, $"player {rig.PlayerScore}, opponent {rig.OpponentScore} after {rig.World.Time.Time:0.0} s");
    }

    [Theory]
    [MemberData(nameof(GamesIdleRanksAndSeeds))]
    public void A_player_who_presses_nothing_loses(int game, int rank, int seed)
    {
        DuelRow row = DuelTable.Row(game);
        using var rig = new MiniGameRig(seed);
        rig.Plug(row.Entry);

        // Duel also returns false when a minute passes with no winner, so running out of time
        // counts as a loss.
        Assert.False(rig.Duel(rank, _ => { }), $"player {rig.PlayerScore}, opponent {rig.OpponentScore}");
        if (row.IdleScoresNothing)
        {
            Assert.Equal(0, rig.PlayerScore);
        }
    }

    [Theory]
    [MemberData(nameof(MashedGamesAndSeeds))]
    public void A_blind_masher_loses_to_rank_two(int game, int seed)
    {
        DuelRow row = DuelTable.Row(game);
        using var rig = new MiniGameRig(seed);
        rig.Plug(row.Entry);

        // One seed drives both the opponent's timing and the masher's choice of buttons, so a
        // failing case can be replayed. The masher is new each time because it remembers the
        // events of the game it first saw.
        bool won = rig.Duel(2, new Masher(seed).Play);
        Assert.False(won, $"player {rig.PlayerScore}, opponent {rig.OpponentScore} after {rig.World.Time.Time:0.0} s");
    }

    [Fact]
    public void Every_game_of_the_catalog_has_one_row()
    {
        // Equal counts rule out two rows for one game; the next check rules out a catalog entry
        // without a row.
        Assert.Equal(DuelTable.Rows.Length, DuelTable.Rows.Select(r => r.Game).Distinct().Count());
        Assert.All(MiniGameCatalog.Entries, e => Assert.Contains(DuelTable.Rows, r => r.Game == e.Number));
    }
}
