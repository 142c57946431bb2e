/*
 * Plays complete duels of games 12 to 14 against a rank-2 opponent, once with an attentive player
 * and once with an idle one. GamesAndSeeds supplies the same cases to both tests, and the player
 * routine handed to Duel is what presses the buttons.
 */
using Xunit.Abstractions;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Whole ball-game duels played only through the gamepad's events against a rank-2 opponent.</summary>
public sealed class BallDuelTests(ITestOutputHelper output)
{
    public static TheoryData<int, int> GamesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        // Three games with four seeds each give twelve duels per test.
        for (int game = 12; game <= 14; game++)
        {
            for (int seed = 1; seed <= 4; seed++)
            {
                data.Add(game, seed);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GamesAndSeeds))]
    public void An_attentive_player_beats_rank_two(int game, int seed)
    {
        BallPlayers.Reset();
        using MiniGameRig rig = BallGames.Started(game, seed);
        Action<MiniGameRig> player = game switch
        {
            12 => BallPlayers.Kicker,
            13 => BallPlayers.Shooter,
            _ => BallPlayers.Batter,
        };

        bool won = rig.Duel(2, player);
        // Written for won duels too, so a shrinking margin shows before a duel is lost.
        output.WriteLine($"game {game} seed {seed}: player {rig.PlayerScore}, opponent {rig.OpponentScore} after {rig.World.Time.Time:0.0} s");
        Assert.True(won, $"player {rig.PlayerScore}, opponent {rig.OpponentScore} after {rig.World.Time.Time:0.0} s");
    }

    [Theory]
    [MemberData(nameof(GamesAndSeeds))]
    public void A_player_who_presses_nothing_scores_nothing(int game, int seed)
    {
        using MiniGameRig rig = BallGames.Started(game, seed);
        // Losing alone would not prove the point, as a loser can still have scored; the zero below
        // rules out points that come without a press.
        Assert.False(rig.Duel(2, _ => { }));
        Assert.Equal(0, rig.PlayerScore);
    }
}
