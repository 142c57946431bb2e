using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Desktop.Input;

/// <summary>
/// The window's keys as the world gets them, whatever reads the devices: keyboard changes in the order they came,
/// the gamepad's buttons (each standing for the key the bindings give it) and left stick (past its dead zone, as
/// the drag keys), and keys a script holds. A key is down while any of them holds it; each change goes to the
/// keyboard state and to the fingers (<see cref="FingerDriver"/>), so a key tapped between two frames presses and
/// releases once. The desktop's input feeds it from raylib; tests feed it directly.
/// </summary>
internal sealed class KeyRouter
{
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keyboard = new bool[s_keyCount];
    private readonly bool[] _pad = new bool[s_keyCount];
    private readonly bool[] _scripted = new bool[s_keyCount];
    private readonly bool[] _held = new bool[s_keyCount];

    public KeyRouter(World world) => Finger = new FingerDriver(world.Pointer);

    public FingerDriver Finger { get; }

    /// <summary>A keyboard key went down or up: the world hears it at once.</summary>
    public void Keyboard(World world, KeyBindings bindings, Key key, bool down)
    {
        _keyboard[(int)key] = down;
        Apply(world, bindings, key);
    }

    /// <summary>The keyboard's whole state, for a window that reports no changes; whether a key went down.</summary>
    public bool KeyboardState(World world, KeyBindings bindings, Key key, bool down)
    {
        bool went = down && !_keyboard[(int)key];
        Keyboard(world, bindings, key, down);
        return went;
    }

    public void Script(Key key, bool down) => _scripted[(int)key] = down;

    /// <summary>Starts this frame's gamepad reading: nothing held until <see cref="PadButton"/> and <see cref="Stick"/> say so.</summary>
    public void ClearPad() => Array.Clear(_pad);

    /// <summary>A gamepad button as it is this frame; whether it is down and holds a key.</summary>
    public bool PadButton(KeyBindings bindings, PadButton button, bool down)
    {
        Key key = bindings.KeyForPad(button);
        if (key == Key.None)
        {
            return false;
        }

        _pad[(int)key] |= down;
        return down;
    }

    /// <summary>The left stick, each axis from -1 to 1 (up negative): past the dead zone it holds the drag keys; whether it is pushed.</summary>
    public bool Stick(KeyBindings bindings, Vector2 stick)
    {
        float dead = bindings.StickDeadZone;
        Push(bindings.DragLeft, stick.X < -dead);
        Push(bindings.DragRight, stick.X > dead);
        Push(bindings.DragForward, stick.Y < -dead);
        Push(bindings.DragBack, stick.Y > dead);
        return MathF.Abs(stick.X) > dead || MathF.Abs(stick.Y) > dead;
    }

    /// <summary>Gives the world every key whose gamepad or script hold changed it, then moves the simulated drag by <paramref name="deltaTime"/> real seconds.</summary>
    public void Settle(World world, KeyBindings bindings, Vector2 drawnSize, float deltaTime)
    {
        for (int i = 1; i < s_keyCount; i++)
        {
            Apply(world, bindings, (Key)i);
        }

        Finger.Update(deltaTime, drawnSize, bindings);
    }

    /// <summary>Lets go of every key and the finger, as when the window loses focus and key releases go elsewhere.</summary>
    public void ReleaseAll(World world, KeyBindings bindings)
    {
        Array.Clear(_keyboard);
        Array.Clear(_pad);
        for (int i = 1; i < s_keyCount; i++)
        {
            if (_held[i])
            {
                Change(world, bindings, (Key)i, false);
            }
        }

        Finger.MouseUp(world.Pointer.Position);
        Finger.Update(0f, new Vector2(world.Screen.Width, world.Screen.Height), bindings);
    }

    private void Apply(World world, KeyBindings bindings, Key key)
    {
        int i = (int)key;
        bool down = _keyboard[i] || _pad[i] || _scripted[i];
        if (down != _held[i])
        {
            Change(world, bindings, key, down);
        }
    }

    private void Change(World world, KeyBindings bindings, Key key, bool down)
    {
        _held[(int)key] = down;
        if (down)
        {
            world.Keyboard.Press(key);
            Finger.KeyDown(key, bindings);
        }
        else
        {
            world.Keyboard.Release(key);
            Finger.KeyUp(key);
        }
    }

    // An unbound direction (no key) is never held, so it cannot start a drag of its own.
    private void Push(Key key, bool pushed) => _pad[(int)key] |= pushed && key != Key.None;
}
