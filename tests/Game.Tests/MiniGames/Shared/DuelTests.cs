namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Whole duels played only through the mini-games' gamepad events against a rank-2 opponent.</summary>
public sealed class DuelTests
{
    public static TheoryData<int, int> GamesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        for (int game = 1; game <= 5; game++)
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
        using var rig = new MiniGameRig(seed);
        rig.Plug(game);
        Action<MiniGameRig> player = game switch
        {
            1 => ScriptedPlayers.Jumper,
            2 => ScriptedPlayers.Pilot,
            4 => ShootingPlayers.Gunner,
            5 => ShootingPlayers.Sniper,
            _ => ScriptedPlayers.SnakeCharmer,
        };

        bool won = rig.Duel(2, player);
        Assert.True(won, $"player {rig.PlayerScore}, opponent {rig.OpponentScore} after {rig.World.Time.Time:0.0} s");
    }

    [Theory]
    [MemberData(nameof(GamesAndSeeds))]
    public void A_player_who_presses_nothing_scores_nothing(int game, int seed)
    {
        using var rig = new MiniGameRig(seed);
        rig.Plug(game);
        Assert.False(rig.Duel(2, _ => { }));
        Assert.Equal(0, rig.PlayerScore);
    }
}
