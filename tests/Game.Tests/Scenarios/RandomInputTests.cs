using CartridgeDuel.Drivers;
using Xunit.Abstractions;

namespace CartridgeDuel.Game.Tests.Scenarios;

/// <summary>A seeded storm of input over the whole game, duels and practice runs: no error, nothing stuck, the saved values sound.</summary>
public sealed class RandomInputTests
{
    private readonly ITestOutputHelper _output;

    public RandomInputTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_presses_drags_keys_and_duels_never_break_an_invariant(int seed)
    {
        using var play = new RandomPlay(seed);

        RandomPlayReport report = play.Run(60_000);

        _output.WriteLine(report.ToString());
        Assert.True(report.Errors == 0 && report.ViolationCount == 0, report.ToString());
        Assert.True(report.Duels > 0, "no duel happened: " + report);
        Assert.True(report.Practices > 0, "no practice run happened: " + report);
    }
}
