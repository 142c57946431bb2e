using CartridgeDuel.Bench.Scripted;
using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Desktop.Game;
using CartridgeDuel.Desktop.Hosting;
using CartridgeDuel.Desktop.Options;

namespace CartridgeDuel.Bench.Hosting;

/// <summary>
/// A child run of a windowed benchmark: "SCENE [--bench-stats [--bench-baseline]] GAME-OPTIONS". The scene is one a
/// script plays into (<see cref="BenchScene"/>) or "game", the game's own content with no script; the two options
/// are the benchmark's, the rest go to the game as its command line.
/// </summary>
internal sealed record ChildRun(string Scene, bool Stats, bool Baseline, string[] GameArgs)
{
    public const string PlainGame = "game";

    public const string StatsOption = "--bench-stats";

    public const string BaselineOption = "--bench-baseline";

    /// <summary>The run the arguments ask for, or none with the reason.</summary>
    public static ChildRun? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        if (args.Count == 0 || (args[0] != PlainGame && !Enum.TryParse(args[0], ignoreCase: true, out BenchScene _)))
        {
            error = $"a child run names its scene first: {PlainGame} or one of {string.Join(", ", Enum.GetNames<BenchScene>())}";
            return null;
        }

        string[] rest = args.Skip(1).ToArray();
        bool stats = rest.Contains(StatsOption);
        bool baseline = rest.Contains(BaselineOption);
        string[] game = rest.Where(a => a is not StatsOption and not BaselineOption).ToArray();
        if (baseline && !(stats && OptionParser.Parse(game).Options?.Frames is not null))
        {
            error = $"{BaselineOption} goes with {StatsOption} and --frames";
            return null;
        }

        return new ChildRun(args[0], stats, baseline, game);
    }

    /// <summary>Runs the app with the scene's content, measured when asked; the app's exit code.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        ChildRun? run = Parse(args, out string? error);
        if (run is null)
        {
            Console.Error.WriteLine($"bench: {error}");
            return ParseResult.UsageExitCode;
        }

        IGameContent content = run.Scene == PlainGame ? new CartridgeContent() : new BenchContent(Enum.Parse<BenchScene>(run.Scene, ignoreCase: true));
        Func<HostOptions, ILoopHooks?>? hooks = run.Stats ? options => new MeasuredLoop(options.Frames, run.Baseline) : null;
        return DesktopApp.Run(run.GameArgs, content, hooks);
    }
}
