namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>A real X mouse click on the home screen's play button takes the game into play.</summary>
[Collection(RealInputCollection.Name)]
public sealed class RealClickTests
{
    private readonly VirtualDisplay _display;

    public RealClickTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void ClickingPlayOnTheHomeScreenEntersPlay()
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

        GameProcess.Result result = game.Run.Result;
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = File.ReadAllText(game.LogPath);
        Assert.Contains("[GAME] state Home", log);
        Assert.Contains("[GAME] state Playing", log);
    }
}
