namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>Real X mouse clicks: one on the home screen's play button takes the game into play; clicks released at once all count.</summary>
[Collection(RealInputCollection.Name)]
public sealed class RealClickTests
{
    private readonly VirtualDisplay _display;

    public RealClickTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void Clicking_play_on_the_home_screen_enters_play()
    {
        using WindowedGame game = WindowedGame.Start(_display, frames: 720);
        Thread.Sleep(1500);

        // The play button sits at 72 % of the portrait view's height, centred; the view fills this window's width.
        int x = WindowedGame.Width / 2;
        int y = (int)(WindowedGame.Height * 0.72f);
        game.Tool("mousemove", "--window", game.Window, x.ToString(), y.ToString());
        game.Tool("mousedown", "1");
        Thread.Sleep(120);
        game.Tool("mouseup", "1");

        GameProcess.Result result = game.StopWhen(log => log.Contains("[GAME] state Playing", StringComparison.Ordinal));
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = File.ReadAllText(game.LogPath);
        Assert.Contains("[GAME] state Home", log);
        Assert.Contains("[GAME] state Playing", log);
    }

    [DisplayFact]
    public void Clicks_released_the_instant_they_are_pressed_all_count()
    {
        using WindowedGame game = WindowedGame.Start(_display, frames: 900);
        Thread.Sleep(1500);

        // Ten clicks of no length, in turn on the gear (top right) and on the settings panel's 关闭 (centred, 71 % of
        // the height): each opens or closes the panel only when it registered. The panel's shade covers the gear,
        // so after a lost close the next gear click finds nothing either.
        for (int i = 0; i < 10; i++)
        {
            (float x, float y) = i % 2 == 0 ? (1f - (130f / 1248f), 150f / 2688f) : (0.5f, 0.714f);
            game.Tool("mousemove", "--window", game.Window, ((int)(WindowedGame.Width * x)).ToString(), ((int)(WindowedGame.Height * y)).ToString(), "mousedown", "1", "mouseup", "1");
            Thread.Sleep(350);
        }

        // Done once all ten are in the log; a lost one leaves the game to the end of its frames, and the check fails.
        GameProcess.Result result = game.StopWhen(log => Count(log, "[SETTINGS] panel shown") + Count(log, "[SETTINGS] panel closed") >= 10);
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = game.Log();
        int shown = Count(log, "[SETTINGS] panel shown");
        int closed = Count(log, "[SETTINGS] panel closed");
        Assert.True((shown, closed) == (5, 5), $"{shown} opened and {closed} closed of 5 each\n" + log);
    }

    private static int Count(string log, string line) => log.Split(line).Length - 1;
}
