/*
 * Checks how ChildRun.Parse splits a command line: a good one gives a run and no error, a bad one
 * gives no run and a message.
 */
using CartridgeDuel.Bench.Hosting;

namespace CartridgeDuel.Desktop.Tests.Bench;

/// <summary>A windowed benchmark run's command line: its scene, its own measuring options, and the game's options passed on.</summary>
public sealed class ChildRunTests
{
    [Theory]
    [InlineData("duel --bench-stats --bench-baseline --frames 600 --dev", "duel stats baseline | --frames 600 --dev")]
    [InlineData("home --bench-stats --frames 20", "home stats | --frames 20")]
    [InlineData("game --bench-stats --frames 20 --seed 1", "game stats | --frames 20 --seed 1")]
    [InlineData("town --frames 5", "town | --frames 5")]
    public void The_measuring_options_are_taken_out_and_the_rest_goes_to_the_game(string line, string expected)
    {
        ChildRun? run = ChildRun.Parse(line.Split(' '), out string? error);

        Assert.Null(error);
        // Folds the run into one string to compare: scene, flags, a bar, then the game's
        // arguments. "home --bench-stats --frames 20" becomes "home stats | --frames 20"; --frames
        // stays with the game even though the baseline needs it.
        Assert.Equal(expected, $"{run!.Scene}{(run.Stats ? " stats" : "")}{(run.Baseline ? " baseline" : "")} | {string.Join(' ', run.GameArgs)}");
    }

    [Theory]
    [InlineData("duel --bench-baseline --frames 600", "--bench-baseline goes with --bench-stats and --frames")]
    [InlineData("duel --bench-stats --bench-baseline", "--bench-baseline goes with --bench-stats and --frames")]
    [InlineData("nowhere --bench-stats", "a child run names its scene first")]
    [InlineData("", "a child run names its scene first")]
    public void A_run_that_cannot_be_measured_as_asked_is_refused(string line, string error)
    {
        // Dropping empty entries turns the "" case into no arguments at all, not one empty
        // argument.
        ChildRun? run = ChildRun.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out string? found);

        Assert.Null(run);
        // Only the start is compared, so the message may go on with more detail.
        Assert.StartsWith(error, found);
    }
}
