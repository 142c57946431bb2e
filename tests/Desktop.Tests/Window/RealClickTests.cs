using System.Diagnostics;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>A real X mouse click on the home screen's play button takes the game into play.</summary>
public sealed class RealClickTests : IClassFixture<VirtualDisplay>
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 1166;

    private readonly VirtualDisplay _display;

    public RealClickTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void ClickingPlayOnTheHomeScreenEntersPlay()
    {
        Assert.NotNull(_display.Name);
        if (FindTool("xdotool") is not string xdotool)
        {
            Assert.Fail("xdotool is not installed (apt-get install xdotool)");
            return;
        }

        using var data = new TempFolder();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["LP_NUM_THREADS"] = "4" };
        Task<GameProcess.Result> game = Task.Run(() => GameProcess.Run(
            ["--frames", "420", "--windowed", $"{WindowWidth}x{WindowHeight}", "--ads", "off", "--data-dir", data.Path],
            environment));

        string window = WaitForWindow(xdotool, _display.Name!, game);
        Thread.Sleep(1500);

        // The play button sits at 72 % of the portrait view's height, centred; the view fills this window's width.
        int x = WindowWidth / 2;
        int y = (int)(WindowHeight * 0.72f);
        RunTool(xdotool, _display.Name!, "mousemove", "--window", window, x.ToString(), y.ToString());
        RunTool(xdotool, _display.Name!, "mousedown", "1");
        Thread.Sleep(120);
        RunTool(xdotool, _display.Name!, "mouseup", "1");

        GameProcess.Result result = game.Result;
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = File.ReadAllText(Path.Combine(data.Path, "cartridge-duel.log"));
        Assert.Contains("[GAME] state Home", log);
        Assert.Contains("[GAME] state Playing", log);
    }

    private static string WaitForWindow(string xdotool, string display, Task game)
    {
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed < TimeSpan.FromSeconds(60) && !game.IsCompleted)
        {
            string found = RunTool(xdotool, display, "search", "--name", "Cartridge Duel").Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[0];
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException("The game's window did not appear.");
    }

    private static string RunTool(string tool, string display, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10000);
        return output;
    }

    private static string? FindTool(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            string path = Path.Combine(dir, name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
