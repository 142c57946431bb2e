using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

/// <summary>The race against a rank-2 opponent, through the gamepad only: a slow runner loses (the duel table holds the rest).</summary>
public sealed class SteeringDuelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_runner_tapping_twice_a_second_loses_the_race(int seed)
    {
        using var rig = new MiniGameRig(seed);
        rig.Plug(RaceGame.Entry);
        Assert.False(rig.Duel(2, RacingPlayers.Sprinter(2f, rests: true)));
    }
}
