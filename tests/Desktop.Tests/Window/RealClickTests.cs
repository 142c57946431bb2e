namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>A real X mouse click on the home screen's play button takes the game into play.</summary>
[Collection(RealInputCollection.Name)]
public sealed class RealClickTests
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 1166;

    private readonly VirtualDisplay _display;

    public RealClickTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void ClickingPlayOnTheHomeScreenEntersPlay()
    {
        Assert.NotNull(_display.Name);
        if (XTool.Find() is not string xdotool)
        {
            Assert.Fail("xdotool is not installed (apt-get install xdotool)");
            return;
        }

        using var data = new TempFolder();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["LP_NUM_THREADS"] = "4" };
        Task<GameProcess.Result> game = Task.Run(() => GameProcess.Run(
            ["--frames", "720", "--windowed", $"{WindowWidth}x{WindowHeight}", "--ads", "off", "--data-dir", data.Path],
            environment));

        string window = XTool.WaitForWindow(xdotool, _display.Name!, game);
        Thread.Sleep(1500);

        // The play button sits at 72 % of the portrait view's height, centred; the view fills this window's width.
        int x = WindowWidth / 2;
        int y = (int)(WindowHeight * 0.72f);
        XTool.Run(xdotool, _display.Name!, "mousemove", "--window", window, x.ToString(), y.ToString());
        XTool.Run(xdotool, _display.Name!, "mousedown", "1");
        Thread.Sleep(120);
        XTool.Run(xdotool, _display.Name!, "mouseup", "1");

        GameProcess.Result result = game.Result;
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = File.ReadAllText(Path.Combine(data.Path, "cartridge-duel.log"));
        Assert.Contains("[GAME] state Home", log);
        Assert.Contains("[GAME] state Playing", log);
    }
}
