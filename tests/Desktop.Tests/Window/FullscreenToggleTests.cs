namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>F11 takes the window to the whole screen and back to the size it had.</summary>
[Collection(RealInputCollection.Name)]
public sealed class FullscreenToggleTests
{
    private readonly VirtualDisplay _display;

    public FullscreenToggleTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void F11FillsTheScreenAndF11AgainRestoresTheWindow()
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
            ["--frames", "600", "--windowed", "540x1166", "--ads", "off", "--data-dir", data.Path],
            environment));

        string window = XTool.WaitForWindow(xdotool, _display.Name!, game);
        Thread.Sleep(1000);
        string before = XTool.Size(xdotool, _display.Name!, window);
        XTool.Run(xdotool, _display.Name!, "windowfocus", window);
        Thread.Sleep(200);
        XTool.Run(xdotool, _display.Name!, "key", "F11");
        string full = WaitForSize(xdotool, window, "1280x1400");

        // Without a window manager the focus does not come back by itself after the window is remade; give the
        // remaking a moment on a loaded machine before taking the focus again.
        Thread.Sleep(1000);
        XTool.Run(xdotool, _display.Name!, "windowfocus", window);
        Thread.Sleep(200);
        XTool.Run(xdotool, _display.Name!, "key", "F11");
        string after = WaitForSize(xdotool, window, before);

        GameProcess.Result result = game.Result;
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal(("540x1166", "1280x1400", "540x1166"), (before, full, after));
    }

    /// <summary>The window's size once it is <paramref name="expected"/>, or whatever it is after a few seconds.</summary>
    private string WaitForSize(string xdotool, string window, string expected)
    {
        string size = "";
        for (int i = 0; i < 40 && size != expected; i++)
        {
            Thread.Sleep(150);
            size = XTool.Size(xdotool, _display.Name!, window);
        }

        return size;
    }
}
