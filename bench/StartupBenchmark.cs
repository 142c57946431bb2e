using System.Diagnostics;
using CartridgeDuel.Bench.Hosting;

namespace CartridgeDuel.Bench;

/// <summary>
/// Start-up as a player meets it: the game published as tools/publish.sh publishes it (self-contained,
/// ahead-of-time compiled) and its executable started directly, from process start to the first drawn frame with
/// the save opened; the median of a few starts, each into a fresh data folder, with what each phase of it ends at.
/// The game itself does not measure: the executable published is the benchmark's own, which runs the game's app
/// and content unchanged with its timing plugged into the window's loop.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 5;

    // The window, font and GPU phases run on the main thread while the audio, scene and first update run on a
    // worker; the first frame is drawn once both are ready.
    private static readonly string[] s_phases = ["host", "window", "font", "gpu", "audio", "scene", "update", "ready"];

    // The options tools/publish.sh publishes the game with.
    private static readonly string[] s_publishOptions =
        ["-c", "Release", "-r", "linux-x64", "--self-contained", "-p:PublishReadyToRun=true", "-p:DebugType=none", "--nologo", "-v", "quiet"];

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

        // A folder left by an earlier publish (a trimmed one, say) can keep files the new publish does not replace.
        string folder = Path.Combine(AppContext.BaseDirectory, "published");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        if (!Publish(root, folder))
        {
            return;
        }

        var runs = new List<Dictionary<string, double>>();
        for (int i = 0; i < Starts; i++)
        {
            Dictionary<string, double>? figures = DesktopBenchmark.RunWindowed(
                "startup",
                [Path.Combine(folder, "CartridgeDuel.Bench"), DesktopBenchmark.ChildCommand, ChildRun.PlainGame, ChildRun.StatsOption, "--frames", "20"],
                hasDisplay);
            if (figures != null)
            {
                runs.Add(figures);
            }
        }

        if (runs.Count == 0)
        {
            return;
        }

        report.Figure("startup.executable", Median(runs, "bench.startup"), "s", "<= 0.5 s");
        foreach (string phase in s_phases)
        {
            report.Figure("startup.executable." + phase + ".done", Median(runs, "bench.startup." + phase), "s", "report");
        }
    }

    private static bool Publish(string root, string folder)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in (string[])["publish", Path.Combine(root, "bench", "Bench.csproj"), .. s_publishOptions, "-o", folder])
        {
            info.ArgumentList.Add(arg);
        }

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

    private static double Median(List<Dictionary<string, double>> runs, string name)
    {
        double[] values = runs.Select(r => r.GetValueOrDefault(name, double.NaN)).Order().ToArray();
        return values[values.Length / 2];
    }
}
