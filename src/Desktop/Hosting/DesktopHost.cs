using System.Runtime.InteropServices;
using CartridgeDuel.Desktop.Audio;
using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Desktop.Fonts;
using CartridgeDuel.Desktop.Input;
using CartridgeDuel.Desktop.Options;
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Desktop.Windowing;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// The window and its loop: opens the window while workers open the audio device, build the content's scene into a
/// world and rasterise the font, then once a frame reads input, steps the world with the real frame time (it draws
/// through the renderer) and keeps the music fed, at 60 frames a second, until the window closes or the game quits.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 1166;

    private const int UnfocusedFrameRate = 10;

    private const int FocusedFrameRate = 60;

    private readonly HostOptions _options;
    private readonly DataFolders _folders;
    private readonly IGameContent _content;
    private readonly Logger _log;
    private readonly ILoopHooks? _hooks;
    private readonly TaskCompletionSource<Letterbox> _drawnArea = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool _windowOpen;
    private bool _drawnOnce;
    private DesktopWindow? _window;
    private StartupWorker? _building;
    private StartupWorker? _rastering;
    private RaylibAudioOutput? _audio;
    private RaylibRenderer? _renderer;
    private FontRaster? _fontRaster;
    private UiFont? _font;
    private World? _world;
    private KeyBindings? _keys;
    private RaylibInput? _input;

    // Set from the signal thread by SIGTERM or SIGINT; the loop then ends as a window close ends it.
    private volatile bool _stopAsked;
    private PosixSignal _stopSignal;

    public DesktopHost(HostOptions options, DataFolders folders, IGameContent content, Logger log, ILoopHooks? hooks = null)
    {
        _options = options;
        _folders = folders;
        _content = content;
        _log = log;
        _hooks = hooks;
    }

    public int Run()
    {
        _hooks?.PhaseDone("host");

        // From here a stop signal waits for the loop, which ends at once when it was asked during start-up.
        using PosixSignalRegistration term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskStop);
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskStop);

        // The audio device and the scene (engine data only, no GL) are made on a worker, and the font's atlas image on
        // another, while this thread opens the window and readies the GPU; the world is the worker's alone until it
        // is joined. Raylib's log level is set first, so that the audio device logs as quietly as the window, and so
        // is the environment, which native code on the workers may read.
        Raylib.SetTraceLogLevel(_options.Dev ? TraceLogLevel.Info : TraceLogLevel.Error);
        X11Display.SkipComposeTable();
        _building = new StartupWorker("scene build", BuildScene);
        _rastering = new StartupWorker("font", () => _fontRaster = FontRaster.Make(_content.LoadFont(), UiFont.AtlasSize));
        OpenWindowForWorker();
        _hooks?.PhaseDone("window");
        _rastering.Join();
        _font = UiFont.Load(_fontRaster!, _log);
        _renderer = new RaylibRenderer(_log) { Font = _font };
        _hooks?.PhaseDone("font");
        GpuWarmup.Run();
        _hooks?.PhaseDone("gpu");
        _building.Join();
        _hooks?.PhaseDone("ready");

        World world = _world!;
        world.Renderer = _renderer;
        _renderer.Layout(world);
        return Loop(world, _keys!, _input!);
    }

    public void Dispose()
    {
        // A failure on this thread must not dispose what the workers are still making.
        _building?.Wait();
        _rastering?.Wait();
        _world?.Dispose();

        // After the world, whose last hooks may still write; the store then checkpoints its write-ahead file.
        _world?.GetService<ISettingsStore>()?.Dispose();
        _renderer?.Dispose();
        _font?.Dispose();
        _fontRaster?.Dispose();
        _audio?.Dispose();
        if (_windowOpen)
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The start-up worker's part: the audio device, the world with the content's scene, and its first update.</summary>
    private void BuildScene()
    {
        RaylibAudioOutput audio = _audio = RaylibAudioOutput.Open(_log);
        _hooks?.PhaseDone("audio");
        World world = _world = new World(new WorldOptions
        {
            Seed = _options.Seed ?? Environment.TickCount,
            Logger = _log,
            ScreenWidth = DefaultWidth,
            ScreenHeight = DefaultHeight,
        });
        var keys = _keys = new KeyBindings();
        world.AddService(keys);
        world.AddService<IAudioOutput>(audio);
        var input = _input = new RaylibInput(world);
        _content.Build(world, new HostServices
        {
            DataDir = _folders.DataDir,
            SettingsPath = _folders.SettingsPath,
            AnalyticsPath = _folders.AnalyticsPath,
            Ads = _options.Ads,
            Dev = _options.Dev,
            DuelGame = _options.DuelGame,
            Language = _options.Language,
            SystemLanguage = Options.SystemLanguage.FromEnvironment(),
            Audio = audio,
            Keys = keys,
            HoldKey = input.Hold,
            Log = _log,
        });
        _hooks?.PhaseDone("scene");

        // The first frame's update (its starts copy the first screen's town in) is done here too, in the window's
        // drawn area as the loop would give it; the loop's first step draws it. The raylib frame time the loop
        // would have given it is zero before any frame is drawn.
        Letterbox drawn = _drawnArea.Task.GetAwaiter().GetResult();
        world.Screen.Width = drawn.Width;
        world.Screen.Height = drawn.Height;
        world.UpdateAhead(0f);
        _hooks?.PhaseDone("update");
    }

    /// <summary>Opens the window and tells the worker its drawn area; or, when it does not open, that there is none.</summary>
    private void OpenWindowForWorker()
    {
        try
        {
            OpenWindow();
            _drawnArea.SetResult(Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        }
        catch
        {
            _drawnArea.SetCanceled();
            throw;
        }
    }

    /// <summary>Frames a second while focused; a measuring run may ask for another rate (none, as fast as it can).</summary>
    private int FrameRate => _hooks?.FrameRate ?? FocusedFrameRate;

    private void OpenWindow()
    {
        _window = DesktopWindow.Open(_options, _folders.WindowPath);
        _windowOpen = true;
        WindowEvents.Install(_log);

        // Escape is the game's back key; only closing the window ends the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameRate);
    }

    private int Loop(World world, KeyBindings keys, RaylibInput input)
    {
        bool focused = true;
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !world.IsQuitting && !world.QuitRequested && !_stopAsked)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                _window!.ToggleFullscreen();
                _log.Info(_window.IsFullscreen ? "Fullscreen." : "Windowed.");
            }

            bool nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                if (!focused)
                {
                    input.ReleaseAll(world, keys);
                }

                world.Pause(!focused);

                // Away, the world stands still: a few frames a second keep the window drawn for little work.
                Raylib.SetTargetFPS(focused ? FrameRate : UnfocusedFrameRate);
                _log.Info(focused ? $"Focus back at frame {world.Time.FrameCount}." : $"Focus lost at frame {world.Time.FrameCount}; the game waits.");
            }

            float delta = Raylib.GetFrameTime();
            FrameVerdict verdict = _hooks?.BeforeFrame(world) ?? FrameVerdict.Count;
            if (verdict == FrameVerdict.Stop)
            {
                return 1;
            }

            Letterbox box = _renderer!.Layout(world);
            input.Poll(world, keys, box, delta);
            _audio!.Update();

            if (verdict == FrameVerdict.Count)
            {
                frame++;
            }

            bool last = frame == _options.Frames;
            if (last && _options.ScreenshotPath is not null)
            {
                _renderer.ScreenshotPath = _options.ScreenshotPath;
            }

            world.Step(delta);
            _hooks?.AfterFrame(world);
            if (!_drawnOnce)
            {
                _drawnOnce = true;
                _log.Info(FirstFrameLine.Text(FirstFrameLine.SinceProcessStart()));
            }

            if (last)
            {
                break;
            }
        }

        world.Quit();
        if (!_window!.Save())
        {
            _log.Warning($"cannot write {_folders.WindowPath}; the window's size and place are not kept");
        }

        _hooks?.Stopped(world, frame);

        if (_stopAsked)
        {
            _log.Info($"{_stopSignal} received.");
        }

        _log.Info($"Stopped after {frame} frames.");
        return 0;
    }

    private void AskStop(PosixSignalContext context)
    {
        // The log is the main thread's: the loop tells of the signal once it has stopped.
        context.Cancel = true;
        _stopSignal = context.Signal;
        _stopAsked = true;
    }
}
