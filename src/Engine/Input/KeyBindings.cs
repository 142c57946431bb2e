using System.Numerics;

namespace CartridgeDuel.Engine.Input;

/// <summary>
/// What keys and gamepad buttons do, as data the game's content fills: keys that press an on-screen widget as a
/// finger would (arrows and action keys on the gamepad's widgets, Escape on the back button), the four keys that
/// steer by a simulated drag, and which key each gamepad button stands for. The host reads it every frame. It
/// starts empty: nothing is bound and no key steers until the content says so.
/// </summary>
public sealed class KeyBindings
{
    private readonly Dictionary<Key, IPressTarget> _presses = new();
    private readonly Dictionary<PadButton, Key> _pad = new();

    public Key DragForward { get; set; }

    public Key DragBack { get; set; }

    public Key DragLeft { get; set; }

    public Key DragRight { get; set; }

    /// <summary>Where the simulated drag starts, as a fraction of the drawn area from the top-left.</summary>
    public Vector2 DragAnchor { get; set; }

    /// <summary>How far a walking key holds the finger from the anchor, as a fraction of the drawn height.</summary>
    public float DragWalkReach { get; set; }

    /// <summary>How fast a turning key slides the finger sideways, in drawn heights per second.</summary>
    public float DragTurnSpeed { get; set; }

    /// <summary>Pushes of a gamepad stick beyond this fraction of its travel count as its direction.</summary>
    public float StickDeadZone { get; set; }

    /// <summary>The device of the player's last input, as the host saw it, so on-screen hints can name its keys.</summary>
    public InputDevice LastDevice { get; set; }

    public void BindPress(Key key, IPressTarget target) => _presses[key] = target;

    public bool TryGetPress(Key key, out IPressTarget target) => _presses.TryGetValue(key, out target!);

    public void BindPad(PadButton button, Key key) => _pad[button] = key;

    /// <summary>The key a gamepad button stands for; <see cref="Key.None"/> when it does nothing.</summary>
    public Key KeyForPad(PadButton button) => _pad.TryGetValue(button, out Key key) ? key : Key.None;
}
