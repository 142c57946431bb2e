/*
 * Plays one seeded random run of fixed length and reports its failure counts, its duel and
 * practice counts, which must be above zero, and its speed.
 */
using System.Diagnostics;
using CartridgeDuel.Drivers;

namespace CartridgeDuel.Bench;

/// <summary>The test suite's random-input run, a million frames long: errors, stuck duels and broken invariants.</summary>
public sealed class RandomInputBenchmark : IBenchmark
{
    /// <summary>
    /// The goal text of random.frames repeats this number, so change both together.
    /// </summary>
    private const int Frames = 1_000_000;

    public string Name => "random";

    public void Run(BenchReporter report)
    {
        // Started before the player is built, so set-up counts in the wall time; printing the
        // result does not.
        var clock = Stopwatch.StartNew();
        using var play = new RandomPlay(seed: 1);
        RandomPlayReport result = play.Run(Frames);
        double wall = clock.Elapsed.TotalSeconds;

        Console.WriteLine("random: " + result);
        report.Figure("random.frames", result.Frames, "frames", "1000000");
        report.Figure("random.errors", result.Errors, "errors", "0");
        report.Figure("random.stuck_duels", result.StuckDuels, "duels", "0");
        report.Figure("random.broken_invariants", result.ViolationCount, "checks", "0");
        report.Figure("random.duels", result.Duels, "duels", "> 0");
        report.Figure("random.practices", result.Practices, "runs", "> 0");
        // Game time over wall time: 3000 game seconds played in 60 real ones give 50.
        report.Figure("random.game_seconds_per_wall_second", play.World.Time.Time / wall, "x", "as high as it goes");
    }
}
