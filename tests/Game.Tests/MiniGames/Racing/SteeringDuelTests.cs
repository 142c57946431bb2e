using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

/// <summary>Whole duels of the steering, jumping and racing games against a rank-2 opponent, through the gamepad only.</summary>
public sealed class SteeringDuelTests
{
    public static TheoryData<int, int> GamesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        for (int game = 8; game <= 11; game++)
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
        rig.Plug(Build(game, rig.World));
        bool won = rig.Duel(2, Player(game));
        Assert.True(won, $"player {rig.PlayerScore}, opponent {rig.OpponentScore} after {rig.World.Time.Time:0.0} s");
    }

    [Theory]
    [MemberData(nameof(GamesAndSeeds))]
    public void A_player_who_presses_nothing_loses(int game, int seed)
    {
        using var rig = new MiniGameRig(seed);
        rig.Plug(Build(game, rig.World));
        Assert.False(rig.Duel(2, _ => { }));
        Assert.Equal(0, rig.PlayerScore);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_runner_tapping_twice_a_second_loses_the_race(int seed)
    {
        using var rig = new MiniGameRig(seed);
        rig.Plug(Build(11, rig.World));
        Assert.False(rig.Duel(2, RacingPlayers.Sprinter(2f, rests: true)));
    }

    private static SceneObject Build(int game, World world)
    {
        MiniGameEntry entry = game switch
        {
            8 => GhostGame.Entry,
            9 => BlobGame.Entry,
            10 => BounceGame.Entry,
            _ => RaceGame.Entry,
        };
        return MiniGameCatalog.Build(world, ConsoleScreen.CreateTarget(), entry);
    }

    private static Action<MiniGameRig> Player(int game) => game switch
    {
        8 => RacingPlayers.GhostHunter,
        9 => RacingPlayers.Skater,
        10 => RacingPlayers.Bouncer(),
        _ => RacingPlayers.Sprinter(4f, rests: true),
    };
}
