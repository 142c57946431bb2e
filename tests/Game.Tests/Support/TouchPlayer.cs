using System.Numerics;
using CartridgeDuel.Content;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Support;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>
/// The whole app headless on a phone-sized screen, played the way a person plays it: taps at the centres of the
/// widgets on screen and one-finger drags on the open view, one frame at a time at 60 frames a second.
/// </summary>
public sealed class TouchPlayer : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 1163;

    /// <summary>Pixels above the drag's start where the finger is held to walk: past the full-speed distance.</summary>
    private const float WalkReach = 200f;

    /// <summary>Degrees of turn per pixel of sideways drag on this screen, as the steering controller applies it.</summary>
    private static readonly float s_degreesPerPixel = 2f / (ScreenHeight / 2688f) * 0.1f;

    public TouchPlayer(int seed, ISettingsStore? store = null, AdsMode ads = AdsMode.Off)
    {
        var logger = new Logger();
        logger.AddSink(Log);
        World = new World(new WorldOptions { Seed = seed, Logger = logger, ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight });
        World.AddService(store ?? new MemorySettingsStore());
        World.AddService(new PublisherOptions { Ads = ads });
        World.AddService(Keys);
        GameScene.Build(World);
        World.RunFrames(3, Frame);
        Game = World.Scene.FindComponent<Game>()!;
        Data = World.Scene.FindComponent<DataManager>()!;
        Player = World.Scene.FindComponent<Player>()!;
        Character = Player.character!;
        Hud = Game.menuGame!;
        Pad = Hud.Object.FindInChildren<ButtonManager>(includeInactive: true)!;
        OpenView = new Vector2(ScreenWidth * 0.5f, ScreenHeight * 0.62f);
    }

    public World World { get; }

    /// <summary>The keys the content binds, as the desktop host reads them.</summary>
    public KeyBindings Keys { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public Game Game { get; }

    public DataManager Data { get; }

    public Player Player { get; }

    public Character Character { get; }

    public MenuGame Hud { get; }

    public ButtonManager Pad { get; }

    /// <summary>Where drags start: a spot of the town view with no widget over it.</summary>
    public Vector2 OpenView { get; }

    public bool Shown(Button? button) => button != null && button.Object.IsActiveInHierarchy;

    /// <summary>A press and release at the button's centre, a frame each, as a quick tap.</summary>
    public void Tap(Button? button)
    {
        Assert.True(Shown(button), (button != null ? button.Object.Path : "a missing button") + " is not on screen");
        Vector2 centre = button!.Get<UiRect>()!.ScreenBounds.Center;
        World.Pointer.Down(centre);
        Step();
        World.Pointer.Up(centre);
        Step();
    }

    /// <summary>A key press as the desktop host makes it: the key down and up, and the finger down and up on the key's target, if it has one now.</summary>
    public bool PressKey(Key key)
    {
        World.Keyboard.Press(key);
        if (!Keys.TryGetPress(key, out IPressTarget target) || !target.TryGetPressPoint(out Vector2 point))
        {
            Step();
            World.Keyboard.Release(key);
            return false;
        }

        World.Pointer.Down(point);
        Step();
        World.Keyboard.Release(key);
        World.Pointer.Up(point);
        Step();
        return true;
    }

    /// <summary>Taps <paramref name="button"/> every <paramref name="period"/> seconds while it is shown and until <paramref name="done"/>; the taps made.</summary>
    public int TapUntil(Button? button, Func<bool> done, float period, float maxSeconds)
    {
        int taps = 0;
        int end = World.Time.FrameCount + (int)MathF.Ceiling(maxSeconds / Frame);
        int gap = Math.Max(0, (int)MathF.Round(period / Frame) - 2);
        while (!done() && World.Time.FrameCount < end)
        {
            if (!Shown(button))
            {
                Step();
                continue;
            }

            Tap(button);
            taps++;
            for (int i = 0; i < gap && !done(); i++)
            {
                Step();
            }
        }

        return taps;
    }

    /// <summary>Run after every frame this player steps, in input order (a recorder, a state hash).</summary>
    public Action? FrameStepped { get; set; }

    public void Step()
    {
        World.Step(Frame);
        FrameStepped?.Invoke();
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="maxSeconds"/>; whether it held.</summary>
    public bool WaitFor(Func<bool> condition, float maxSeconds)
    {
        for (int i = (int)MathF.Ceiling(maxSeconds / Frame); i > 0 && !condition(); i--)
        {
            Step();
        }

        return condition();
    }

    public void Wait(float seconds)
    {
        for (int i = (int)MathF.Ceiling((seconds / Frame) - 1e-4f); i > 0; i--)
        {
            Step();
        }
    }

    /// <summary>Holds a drag upward on the open view until <paramref name="arrived"/>; lifts the finger either way.</summary>
    public bool WalkUntil(Func<bool> arrived, float maxSeconds) => Drag(null, arrived, maxSeconds);

    /// <summary>As <see cref="WalkUntil"/>, sliding the finger sideways to keep <paramref name="goal"/> straight ahead.</summary>
    public bool WalkTowards(Func<Vector3> goal, Func<bool> arrived, float maxSeconds) => Drag(goal, arrived, maxSeconds);

    private bool Drag(Func<Vector3>? goal, Func<bool> arrived, float maxSeconds)
    {
        Assert.False(UiInputSystem.Install(World).IsOverInteractiveWidget(OpenView), "the drag would start on a widget");
        Vector2 finger = OpenView;
        World.Pointer.Down(finger);
        Step();
        int frames = (int)MathF.Ceiling(maxSeconds / Frame);
        bool done = false;
        for (int i = 0; i < frames && !(done = arrived()); i++)
        {
            float reach = MathF.Min(WalkReach, (i + 1) * 20f);
            float x = finger.X + (goal != null ? SideStep(goal()) : 0f);
            finger = new Vector2(Math.Clamp(x, 0f, ScreenWidth), OpenView.Y - reach);
            World.Pointer.Move(finger);
            Step();
        }

        World.Pointer.Up(finger);
        Step();
        return done || arrived();
    }

    /// <summary>Pixels to slide this frame to turn towards <paramref name="goal"/>, at most 12 (a finger's easy pace).</summary>
    private float SideStep(Vector3 goal)
    {
        Transform body = Character.Transform;
        Vector3 to = goal - body.Position;
        float heading = MathF.Atan2(to.X, to.Z) / MathUtil.Deg2Rad;
        float error = MathUtil.SignedAngle(body.EulerAngles.Y, heading);
        return Math.Clamp(error / s_degreesPerPixel, -12f, 12f);
    }

    public void Dispose() => World.Dispose();
}
