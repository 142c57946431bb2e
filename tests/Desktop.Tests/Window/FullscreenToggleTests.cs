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
            // 40 s of frames: the toggles may take a while on a loaded machine, and the window must outlive them.
            ["--frames", "2400", "--windowed", "540x1166", "--ads", "off", "--data-dir", data.Path],
            environment));

        string window = XTool.WaitForWindow(xdotool, _display.Name!, game);
        Thread.Sleep(1000);
        string logPath = Path.Combine(data.Path, "cartridge-duel.log");
        string before = XTool.Size(xdotool, _display.Name!, window);
        PressF11(xdotool, window, logPath, "Fullscreen.");
        string full = WaitForSize(xdotool, window, "1280x1400");
        PressF11(xdotool, window, logPath, "Windowed.");
        string after = WaitForSize(xdotool, window, before);

        GameProcess.Result result = game.Result;
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal(("540x1166", "1280x1400", "540x1166"), (before, full, after));
    }

    /// <summary>
    /// Presses F11 until the game's log says it toggled: under a loaded virtual display a synthetic key is now and
    /// then lost. Without a window manager the keyboard follows the pointer once an explicit focus is lost (as when
    /// the window is remade), so both are put on the window first.
    /// </summary>
    private void PressF11(string xdotool, string window, string logPath, string logged)
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            XTool.Run(xdotool, _display.Name!, "mousemove", "--window", window, "20", "20");
            XTool.Run(xdotool, _display.Name!, "windowfocus", window);
            Thread.Sleep(200);
            XTool.Run(xdotool, _display.Name!, "key", "F11");
            for (int i = 0; i < 20; i++)
            {
                Thread.Sleep(150);
                if (File.ReadAllText(logPath).Contains(logged, StringComparison.Ordinal))
                {
                    return;
                }
            }
        }
    }

    /// <summary>The window's size once it is <paramref name="expected"/>, or whatever it is after a few seconds.</summary>
    private string WaitForSize(string xdotool, string window, string expected)
    {
        string size = "";
        for (int i = 0; i < 60 && size != expected; i++)
        {
            Thread.Sleep(150);
            size = XTool.Size(xdotool, _display.Name!, window);
            if (size.Length == 0)
            {
                // Leaving fullscreen may give the game a new X window; look it up again by its title.
                string found = XTool.Run(xdotool, _display.Name!, "search", "--name", "Cartridge Duel").Trim();
                window = found.Length > 0 ? found.Split('\n')[^1] : window;
            }
        }

        return size;
    }
}
