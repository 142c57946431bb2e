using System.Diagnostics;
using System.Globalization;

namespace CartridgeDuel.Bench;

/// <summary>
/// The real game in its window at the default size, uncapped, on four software-renderer threads, scripted into the
/// home screen, a town (walking) and a duel: frame time p95 of each, frame allocations, time from process start to
/// the first drawn frame (with the save opened), and peak resident memory. Each scene runs as a child process
/// (under xvfb-run when there is no display) and prints its own figures.
/// </summary>
public sealed class DesktopBenchmark : IBenchmark
{
    /// <summary>The first argument of a child run: the benchmark's own program hosts the app with its script.</summary>
    public const string ChildCommand = "--desktop-run";

    private const int Frames = 600;

    private static readonly string[] s_scenes = ["home", "town", "duel"];

    public string Name => "desktop";

    public void Run(BenchReporter report)
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!hasDisplay && !OnPath("xvfb-run"))
        {
            Console.WriteLine("desktop: skipped (no display and no xvfb-run)");
            return;
        }

        double startup = double.NaN;
        double peak = 0;
        foreach (string scene in s_scenes)
        {
            Dictionary<string, double>? figures = RunGame(scene, hasDisplay);
            if (figures == null)
            {
                continue;
            }

            report.Figure($"desktop.frame.p95.{scene}", figures["bench.frame.p95"], "ms", "<= 16.7 ms");
            report.Figure($"desktop.frame.p50.{scene}", figures["bench.frame.p50"], "ms", "report");
            report.Figure($"desktop.frame.alloc.{scene}", figures["bench.alloc.per.frame"], "B", "0 B");
            report.Figure($"desktop.frame.allocating.{scene}", figures.GetValueOrDefault("bench.alloc.frames"), $"of {figures["bench.frames"]} frames", "0");
            startup = double.IsNaN(startup) ? figures["bench.startup"] : startup;
            peak = Math.Max(peak, figures["bench.peak.rss"]);
        }

        if (!double.IsNaN(startup))
        {
            report.Figure("desktop.startup", startup, "s", "<= 1.0 s");
            report.Figure("desktop.peak.rss", peak, "MB", "<= 250 MB");
        }
    }

    /// <summary>One scripted run of the game; none when it failed (the reason is printed).</summary>
    private static Dictionary<string, double>? RunGame(string scene, bool hasDisplay)
    {
        string data = Path.Combine(Path.GetTempPath(), "cd-bench-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            string[] game = ["dotnet", Path.Combine(AppContext.BaseDirectory, "CartridgeDuel.Bench.dll"), ChildCommand, scene, "--bench-stats",
                "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--windowed", "540x1166", "--data-dir", data, "--ads", "off", "--seed", "1"];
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
            Dictionary<string, double> figures = Parse(output);
            if (process.ExitCode != 0 || !figures.ContainsKey("bench.frame.p95"))
            {
                string[] lines = errors.Result.Trim().Split('\n');
                Console.WriteLine($"desktop.{scene}: the game failed (exit {process.ExitCode}): {lines[^1]}");
                return null;
            }

            return figures;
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

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
