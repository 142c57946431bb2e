using System.Diagnostics;
using System.Globalization;

namespace CartridgeDuel.Bench;

/// <summary>
/// The real game in its window at the default size, uncapped, on four software-renderer threads: frame time p95
/// of the stand-in scene, time from process start to the first drawn frame, and peak resident memory. The game
/// runs as a child process (under xvfb-run when there is no display) and prints its own figures.
/// </summary>
public sealed class DesktopBenchmark : IBenchmark
{
    private const int Frames = 600;

    public string Name => "desktop";

    public void Run(BenchReporter report)
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!hasDisplay && !OnPath("xvfb-run"))
        {
            Console.WriteLine("desktop: skipped (no display and no xvfb-run)");
            return;
        }

        string data = Path.Combine(Path.GetTempPath(), "cd-bench-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            string[] game = ["dotnet", Path.Combine(AppContext.BaseDirectory, "cartridge-duel.dll"), "--bench-stats", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--windowed", "540x1166", "--data-dir", data];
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
                Console.WriteLine($"desktop: the game failed (exit {process.ExitCode}): {errors.Result.Trim()}");
                return;
            }

            report.Figure("desktop.frame.p95.demo", figures["bench.frame.p95"], "ms", "<= 16.7 ms");
            report.Figure("desktop.frame.p50.demo", figures["bench.frame.p50"], "ms", "report");
            report.Figure("desktop.startup", figures["bench.startup"], "s", "<= 1.0 s");
            report.Figure("desktop.frame.alloc.demo", figures["bench.alloc.per.frame"], "B", "0 B");
            report.Figure("desktop.peak.rss", figures["bench.peak.rss"], "MB", "<= 250 MB");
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
