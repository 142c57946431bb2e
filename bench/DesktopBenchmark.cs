using System.Diagnostics;
using System.Globalization;
using CartridgeDuel.Bench.Hosting;
using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Bench;

/// <summary>
/// The real game in its window at the default size, uncapped, on four software-renderer threads, scripted into the
/// home screen, a town (walking), a duel, the shop open over the town and a duel of the mini-game with the most on
/// its screen: frame time p95 of each, frame allocations,
/// time from process start to the first drawn frame (with the save opened), and peak resident memory. Each scene runs
/// as a child process (under xvfb-run when there is no display) and prints its own figures. The child writes down
/// the raylib calls of ten frames spread over its run and replays each alone, right after writing it down, for the
/// tenth of the run it stands for (those frames are left out of its figures): the game's frame time over that
/// baseline's, measured in the same process between the game's own frames, is what the engine and the game cost on
/// top of drawing, whatever the machine's load.
/// </summary>
public sealed class DesktopBenchmark : IBenchmark
{
    /// <summary>The first argument of a child run: the benchmark's own program hosts the app with its script.</summary>
    public const string ChildCommand = "--desktop-run";

    private const int Frames = 600;

    private static readonly string[] s_scenes = ["home", "town", "shop", "duel"];

    // The window, font and GPU phases run on the main thread while the audio, scene and first update run on a
    // worker; the first frame is drawn once both are ready.
    private static readonly string[] s_phases = ["host", "window", "font", "gpu", "audio", "scene", "update", "ready"];

    public string Name => "desktop";

    public void Run(BenchReporter report)
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!hasDisplay && !OnPath("xvfb-run"))
        {
            Console.WriteLine("desktop: skipped (no display and no xvfb-run)");
            return;
        }

        Dictionary<string, double>? first = null;
        double peak = 0;
        (MiniGameEntry busiest, int renderers) = MiniGameBenchmark.Busiest();
        Console.WriteLine($"desktop: the busiest mini-game on screen is {busiest.Key} (game {busiest.Number}, {renderers} renderers)");
        var runs = s_scenes.Select(scene => (Label: scene, Scene: scene, Extra: Array.Empty<string>())).ToList();
        runs.Add(("duel.busiest." + busiest.Key, "duel", ["--dev", "--duel-game", busiest.Number.ToString(CultureInfo.InvariantCulture)]));
        foreach ((string scene, string script, string[] extra) in runs)
        {
            Dictionary<string, double>? figures = RunGame(scene, script, extra, hasDisplay);
            if (figures == null)
            {
                continue;
            }

            report.Figure($"desktop.frame.p95.{scene}", figures["bench.frame.p95"], "ms", scene.StartsWith("duel", StringComparison.Ordinal) ? "<= 12 ms" : "<= 16.7 ms");
            report.Figure($"desktop.frame.p50.{scene}", figures["bench.frame.p50"], "ms", "report");
            if (figures.TryGetValue("bench.base.frame.p50", out double baseP50))
            {
                report.Figure($"desktop.baseline.p50.{scene}", baseP50, "ms", "report");
                report.Figure($"desktop.frame.ratio.{scene}", figures["bench.frame.p50"] / baseP50, "x", "<= 1.2");
                report.Figure($"desktop.frame.ratio.p95.{scene}", figures["bench.frame.p95"] / figures["bench.base.frame.p95"], "x", "report");
            }

            report.Figure($"desktop.frame.alloc.{scene}", figures["bench.alloc.per.frame"], "B", "0 B");
            report.Figure($"desktop.frame.allocating.{scene}", figures.GetValueOrDefault("bench.alloc.frames"), $"of {figures["bench.frames"]} frames", "0");
            first ??= figures;
            peak = Math.Max(peak, figures["bench.peak.rss"]);
        }

        if (first != null)
        {
            report.Figure("desktop.startup", first["bench.startup"], "s", "report (through dotnet; the goal is the executable's, see startup)");
            foreach (string phase in s_phases)
            {
                report.Figure($"desktop.startup.{phase}.done", first.GetValueOrDefault("bench.startup." + phase, double.NaN), "s", "report");
            }

            report.Figure("desktop.peak.rss", peak, "MB", "<= 160 MB");
        }
    }

    /// <summary>One scripted run of the game; none when it failed (the reason is printed).</summary>
    private static Dictionary<string, double>? RunGame(string scene, string script, string[] extra, bool hasDisplay)
    {
        string[] game = ["dotnet", Path.Combine(AppContext.BaseDirectory, "CartridgeDuel.Bench.dll"), ChildCommand, script, ChildRun.StatsOption, ChildRun.BaselineOption,
            "--frames", Frames.ToString(CultureInfo.InvariantCulture), .. extra];
        return RunWindowed("desktop." + scene, game, hasDisplay);
    }

    /// <summary>
    /// Runs a scripted or game command with the benchmark's window and options (see <see cref="RunInWindow"/>);
    /// gives the "bench.name value" figures it printed, or none when it failed (the reason is printed under
    /// <paramref name="label"/>).
    /// </summary>
    internal static Dictionary<string, double>? RunWindowed(string label, string[] command, bool hasDisplay)
    {
        WindowedRun run = RunInWindow(command, hasDisplay);
        Dictionary<string, double> figures = Parse(run.Output);
        if (run.ExitCode != 0 || !figures.ContainsKey("bench.frame.p95"))
        {
            Console.WriteLine($"{label}: the game failed (exit {run.ExitCode}): {run.LastError}");
            return null;
        }

        return figures;
    }

    /// <summary>
    /// Runs a game command with the benchmark's window, data folder (fresh, removed after), advertisements off and
    /// seed, on four software-renderer threads, under xvfb-run when there is no display.
    /// </summary>
    internal static WindowedRun RunInWindow(string[] command, bool hasDisplay)
    {
        string data = Path.Combine(Path.GetTempPath(), "cd-bench-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            string[] game = [.. command, "--windowed", "540x1166", "--data-dir", data, "--ads", "off", "--seed", "1"];
            var info = new ProcessStartInfo(hasDisplay ? game[0] : "xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            if (!hasDisplay)
            {
                info.ArgumentList.Add("-a");
                info.ArgumentList.Add("-s");
                info.ArgumentList.Add("-screen 0 1280x1400x24");
                info.ArgumentList.Add(game[0]);
            }

            foreach (string arg in game[1..])
            {
                info.ArgumentList.Add(arg);
            }

            info.Environment["LP_NUM_THREADS"] = "4";
            using Process process = Process.Start(info)!;
            Task<string> errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return new WindowedRun(process.ExitCode, output, errors.Result);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static Dictionary<string, double> Parse(string output)
    {
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (string line in output.Split('\n'))
        {
            string[] parts = line.Trim().Split(' ');
            if (parts.Length == 2 && parts[0].StartsWith("bench.", StringComparison.Ordinal)
                && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            {
                figures[parts[0]] = value;
            }
        }

        return figures;
    }

    internal static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
