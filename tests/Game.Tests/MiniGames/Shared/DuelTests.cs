/*
 * Plays every row of the duel table from plugging in the game to the final score. The two data
 * methods cross the rows with seeds or with opponent ranks and pass on only the game number; each
 * test looks its row up again, builds its own rig and lets Duel report whether the player won. The
 * last test guards the table itself, since a game without a row would otherwise go unplayed here.
 */
using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// Whole duels of every game, played only through its gamepad events: an attentive scripted player beats a rank-2
/// opponent over several seeds, and a player who presses nothing loses to ranks 0 and 2.
/// </summary>
public sealed class DuelTests
{
    private static readonly int[] s_seeds = [1, 2, 3, 4];
    private static readonly int[] s_idleRanks = [0, 2];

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

    public static TheoryData<int, int> GamesAndIdleRanks()
    {
        var data = new TheoryData<int, int>();
        foreach (DuelRow row in DuelTable.Rows)
        {
            foreach (int rank in s_idleRanks)
            {
                data.Add(row.Game, rank);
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

        // The row makes a new player for this duel, so tap timers and resting flags do not carry
        // over between seeds.
        bool won = rig.Duel(2, row.Player());
        Assert.True(won, $"player {rig.PlayerScore}, opponent {rig.OpponentScore} after {rig.World.Time.Time:0.0} s");
    }

    [Theory]
    [MemberData(nameof(GamesAndIdleRanks))]
    public void A_player_who_presses_nothing_loses(int game, int rank)
    {
        DuelRow row = DuelTable.Row(game);
        using var rig = new MiniGameRig();
        rig.Plug(row.Entry);

        Assert.False(rig.Duel(rank, _ => { }), $"player {rig.PlayerScore}, opponent {rig.OpponentScore}");
        // Games that score by themselves are held only to the loss checked above.
        if (row.IdleScoresNothing)
        {
            Assert.Equal(0, rig.PlayerScore);
        }
    }

    [Fact]
    public void Every_game_of_the_catalog_has_one_row()
    {
        // No number repeats among the rows, and the next check finds a row for each catalog entry;
        // together they give each entry exactly one, which the lookup by Single relies on.
        Assert.Equal(DuelTable.Rows.Length, DuelTable.Rows.Select(r => r.Game).Distinct().Count());
        Assert.All(MiniGameCatalog.Entries, e => Assert.Contains(DuelTable.Rows, r => r.Game == e.Number));
    }
}
