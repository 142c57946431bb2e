namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>
/// The real game running in a 540 × 1166 window on the test display, with its own data folder and xdotool at hand
/// to drive it with real X input. Its frame budget is the test's time limit: a test stops the game as soon as what
/// it waits for has happened.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    public const int Width = 540;
    public const int Height = 1166;

    private readonly string _xdotool;
    private readonly TaskCompletionSource<int> _pid = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private WindowedGame(string display, string xdotool, int frames, string[] options)
    {
        Display = display;
        _xdotool = xdotool;
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["LP_NUM_THREADS"] = "4" };
        Run = Task.Run(() => GameProcess.Run(
            ["--frames", frames.ToString(), "--windowed", $"{Width}x{Height}", "--ads", "off", "--data-dir", Data.Path, .. options],
            environment,
            started: process => _pid.TrySetResult(process.Id)));
        Window = XTool.WaitForWindow(xdotool, display, Run);
    }

    public string Display { get; }

    public TempFolder Data { get; } = new();

    public Task<GameProcess.Result> Run { get; }

    /// <summary>The game's X window as first found; leaving fullscreen may give it a new one.</summary>
    public string Window { get; }

    public string LogPath => Path.Combine(Data.Path, "cartridge-duel.log");

    /// <summary>Starts the game for <paramref name="frames"/> frames (with more <paramref name="options"/>) and waits for its window; fails the test when xdotool is missing.</summary>
    public static WindowedGame Start(VirtualDisplay display, int frames, params string[] options)
    {
        Assert.NotNull(display.Name);
        string? xdotool = XTool.Find();
        Assert.True(xdotool is not null, "xdotool is not installed (apt-get install xdotool)");
        return new WindowedGame(display.Name!, xdotool!, frames, options);
    }

    public string Tool(params string[] args) => XTool.Run(_xdotool, Display, args);

    public string Size(string window) => XTool.Size(_xdotool, Display, window);

    /// <summary>A real click at a point of the window given as fractions of its width and height.</summary>
    public void Click(float x, float y)
    {
        Tool("mousemove", "--window", Window, ((int)(Width * x)).ToString(), ((int)(Height * y)).ToString());
        Tool("mousedown", "1");
        Thread.Sleep(120);
        Tool("mouseup", "1");
    }

    /// <summary>Holds a real key down for <paramref name="milliseconds"/>.</summary>
    public void HoldKey(string key, int milliseconds)
    {
        Tool("keydown", "--window", Window, key);
        Thread.Sleep(milliseconds);
        Tool("keyup", "--window", Window, key);
    }

    public string Log() => File.Exists(LogPath) ? File.ReadAllText(LogPath) : string.Empty;

    /// <summary>The analytics events written so far (one JSON object a line).</summary>
    public string Analytics()
    {
        string path = Path.Combine(Data.Path, "analytics.jsonl");
        return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
    }

    /// <summary>
    /// Waits until the log shows <paramref name="done"/> (checked every tenth of a second) or the game ends its
    /// frames, then stops it as a window close would and returns how it ended.
    /// </summary>
    public GameProcess.Result StopWhen(Func<string, bool> done)
    {
        while (!Run.IsCompleted && !done(Log()))
        {
            Run.Wait(100);
        }

        return Stop();
    }

    /// <summary>Stops the game now (a stop signal, which it answers as a window close) and returns how it ended.</summary>
    public GameProcess.Result Stop()
    {
        if (!Run.IsCompleted)
        {
            GameProcess.Signal(_pid.Task.Result, GameProcess.SigTerm);
        }

        return Run.Result;
    }

    /// <summary>Stops a game a failed check left running, then removes its data folder.</summary>
    public void Dispose()
    {
        if (!Run.IsCompleted && _pid.Task.IsCompletedSuccessfully)
        {
            GameProcess.Signal(_pid.Task.Result, GameProcess.SigTerm);
            Run.Wait(TimeSpan.FromSeconds(30));
        }

        Data.Dispose();
    }
}
