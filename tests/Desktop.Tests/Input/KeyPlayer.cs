using System.Numerics;
using CartridgeDuel.Bench.Scripted;
using CartridgeDuel.Content;
using CartridgeDuel.Desktop.Input;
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

namespace CartridgeDuel.Desktop.Tests.Input;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>
/// The whole game headless at 60 frames a second, played with keys alone through the window's own key path (a
/// <see cref="KeyRouter"/> and its fingers): on the keyboard, or on a gamepad whose buttons and stick stand for the
/// keys as the bindings say. It never touches the pointer. Keys are named as on the keyboard; on the gamepad each is
/// the button bound to it, the drag keys the stick, and the confirm key the south button.
/// </summary>
internal sealed class KeyPlayer : IDisposable
{
    public const float Frame = 1f / 60f;
    private static readonly Vector2 s_screen = new(540f, 1163f);

    private readonly KeyRouter _router;
    private readonly HashSet<Key> _held = new();
    private readonly List<Vector3> _corners = new();

    public KeyPlayer(int seed, bool gamepad)
    {
        Gamepad = gamepad;
        var logger = new Logger();
        logger.AddSink(Log);
        World = new World(new WorldOptions { Seed = seed, Logger = logger, ScreenWidth = (int)s_screen.X, ScreenHeight = (int)s_screen.Y });
        World.AddService<ISettingsStore>(new MemorySettingsStore());
        World.AddService(new PublisherOptions { Ads = AdsMode.Simulated });
        World.AddService(Keys);
        GameScene.Build(World);
        _router = new KeyRouter(World);
        Game = World.Scene.FindComponent<Game>()!;
        Data = World.Scene.FindComponent<DataManager>()!;
        Player = World.Scene.FindComponent<Player>()!;
        Hud = Game.menuGame!;
        Pad = Hud.Object.FindInChildren<ButtonManager>(includeInactive: true)!;
        Marker = Hud.Object.FindInChildren<ChallengerMarker>(includeInactive: true)!;
        Focus = UiFocus.Install(World);
        Ads = World.Scene.FindComponent<AdsManager>()!;
        for (int i = 0; i < 3; i++)
        {
            Step();
        }
    }

    public bool Gamepad { get; }

    public World World { get; }

    public KeyBindings Keys { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public Game Game { get; }

    public DataManager Data { get; }

    public Player Player { get; }

    public MenuGame Hud { get; }

    public ButtonManager Pad { get; }

    public ChallengerMarker Marker { get; }

    public UiFocus Focus { get; }

    public AdsManager Ads { get; }

    /// <summary>The key that presses a card's focused or default button: Enter, or the gamepad's south button (Z).</summary>
    public Key Confirm => Gamepad ? Key.Z : Key.Enter;

    public static bool Shown(Button? button) => button != null && button.Object.IsActiveInHierarchy;

    public void Hold(Key key, bool down)
    {
        if (down ? !_held.Add(key) : !_held.Remove(key))
        {
            return;
        }

        // The keyboard's changes reach the world as they happen, between frames, as the window's queue gives them.
        if (!Gamepad)
        {
            _router.Keyboard(World, Keys, key, down);
        }
    }

    public void ReleaseAll()
    {
        foreach (Key key in _held.ToArray())
        {
            Hold(key, false);
        }
    }

    public void Step()
    {
        _router.ClearPad();
        if (Gamepad)
        {
            ReadPad();
        }

        _router.Settle(World, Keys, s_screen, Frame);
        World.Step(Frame);
    }

    /// <summary>A key down for a frame, then up for a frame.</summary>
    public void Tap(Key key)
    {
        Hold(key, true);
        Step();
        Hold(key, false);
        Step();
    }

    public bool WaitFor(Func<bool> condition, float seconds)
    {
        for (int i = (int)(seconds / Frame); i > 0 && !condition(); i--)
        {
            Step();
        }

        return condition();
    }

    /// <summary>Holds the drag keys this frame to walk towards <paramref name="goal"/> along the streets: turn until it is ahead, then walk.</summary>
    public void SteerTowards(Vector3 goal)
    {
        Transform body = Player.character!.Transform;
        Vector3 to = StreetPath.NextCorner(World, body.Position, goal, _corners) - body.Position;
        float heading = MathF.Atan2(to.X, to.Z) / MathUtil.Deg2Rad;
        float error = MathUtil.SignedAngle(body.EulerAngles.Y, heading);
        Hold(Keys.DragRight, error > 4f);
        Hold(Keys.DragLeft, error < -4f);
        Hold(Keys.DragForward, MathF.Abs(error) < 35f);
        Step();
    }

    public void Dispose() => World.Dispose();

    /// <summary>The gamepad's buttons for the held keys, and the stick for the drag keys.</summary>
    private void ReadPad()
    {
        foreach (PadButton button in Enum.GetValues<PadButton>())
        {
            Key key = Keys.KeyForPad(button);
            _router.PadButton(Keys, button, key != Key.None && _held.Contains(key));
        }

        var stick = new Vector2(
            (_held.Contains(Keys.DragRight) ? 1f : 0f) - (_held.Contains(Keys.DragLeft) ? 1f : 0f),
            (_held.Contains(Keys.DragBack) ? 1f : 0f) - (_held.Contains(Keys.DragForward) ? 1f : 0f));
        _router.Stick(Keys, stick);
    }
}
