using System.Diagnostics;
using CartridgeDuel.Bench.Hosting;
using CartridgeDuel.Desktop.Hosting;

namespace CartridgeDuel.Bench;

/// <summary>
/// Start-up as a player meets it: the folder tools/publish.sh makes (trimmed, self-contained, ahead-of-time
/// compiled), published afresh, and its executable started directly, from process start to the first drawn frame
/// with the save opened, as the game's own log line tells it; the median of a few starts, each into a fresh data
/// folder. What each start-up phase ends at is the desktop runs' (see desktop.startup.*).
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 5;

    public string Name => "startup";

    public void Run(BenchReporter report)
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        string? root = RepositoryRoot();
        if (root == null || (!hasDisplay && !DesktopBenchmark.OnPath("xvfb-run")))
        {
            Console.WriteLine("startup: skipped (no repository or no display)");
            return;
        }

        string folder = Path.Combine(Path.GetTempPath(), "cd-bench-published-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (!Publish(root, folder))
            {
                return;
            }

            var seconds = new List<double>();
            for (int i = 0; i < Starts; i++)
            {
                WindowedRun run = DesktopBenchmark.RunInWindow([Path.Combine(folder, "cartridge-duel"), "--frames", "20"], hasDisplay);
                double? firstFrame = run.ExitCode == 0 ? FirstFrameLine.Read(run.Errors) : null;
                if (firstFrame is double value)
                {
                    seconds.Add(value);
                }
                else
                {
                    Console.WriteLine($"startup: the game failed (exit {run.ExitCode}): {run.LastError}");
                }
            }

            if (seconds.Count > 0)
            {
                seconds.Sort();
                report.Figure("startup.executable", seconds[seconds.Count / 2], "s", "<= 0.3 s");
            }
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>The publish script's own folder, so the figure is the shipped build's and not a look-alike's.</summary>
    private static bool Publish(string root, string folder)
    {
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(root, "tools", "publish.sh"));
        info.ArgumentList.Add(folder);
        using Process process = Process.Start(info)!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.WriteLine($"startup: the publish failed (exit {process.ExitCode}): {errors.Result.Trim().Split('\n')[^1]}");
            return false;
        }

        return true;
    }

    private static string? RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CartridgeDuel.slnx")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
