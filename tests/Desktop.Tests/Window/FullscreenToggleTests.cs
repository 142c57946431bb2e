namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>F11 takes the window to the whole screen and back to the size it had.</summary>
[Collection(RealInputCollection.Name)]
public sealed class FullscreenToggleTests
{
    private readonly VirtualDisplay _display;

    public FullscreenToggleTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void F11_fills_the_screen_and_F11_again_restores_the_window()
    {
        // Up to 40 s of frames: the toggles may take a while on a loaded machine. The game stops once they are seen.
        using WindowedGame game = WindowedGame.Start(_display, frames: 2400);
        string before = WaitForSize(game, $"{WindowedGame.Width}x{WindowedGame.Height}");
        string screen = ScreenSize(game);
        PressF11(game, "Fullscreen.");
        string full = WaitForSize(game, screen);
        PressF11(game, "Windowed.");
        string after = WaitForSize(game, before);

        GameProcess.Result result = game.Stop();
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal(("540x1166", screen, "540x1166"), (before, full, after));
    }

    /// <summary>The size of the screen the test runs on ("1280x1400" under the tests' own Xvfb), as "WxH".</summary>
    private static string ScreenSize(WindowedGame game)
    {
        string[] size = game.Tool("getdisplaygeometry").Trim().Split(' ');
        return $"{size[0]}x{size[1]}";
    }

    /// <summary>
    /// Presses F11 until the game's log says it toggled: under a loaded virtual display a synthetic key is now and
    /// then lost. Without a window manager the keyboard follows the pointer once an explicit focus is lost (as when
    /// the window is remade), so both are put on the window first.
    /// </summary>
    private static void PressF11(WindowedGame game, string logged)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            string window = CurrentWindow(game);
            game.Tool("mousemove", "--window", window, "20", "20");
            game.Tool("windowfocus", window);
            Thread.Sleep(200);
            game.Tool("key", "F11");
            for (int i = 0; i < 20; i++)
            {
                Thread.Sleep(150);
                if (File.ReadAllText(game.LogPath).Contains(logged, StringComparison.Ordinal))
                {
                    return;
                }
            }
        }
    }

    /// <summary>The window's size once it is <paramref name="expected"/>, or whatever it is after a few seconds.</summary>
    private static string WaitForSize(WindowedGame game, string expected)
    {
        string size = "";
        for (int i = 0; i < 100 && size != expected; i++)
        {
            Thread.Sleep(150);
            size = game.Size(CurrentWindow(game));
        }

        return size;
    }

    // Leaving fullscreen may give the game a new X window; it is looked up again by its title.
    private static string CurrentWindow(WindowedGame game)
    {
        string found = game.Tool("search", "--name", "Cartridge Duel").Trim();
        return found.Length > 0 ? found.Split('\n')[^1] : game.Window;
    }
}
