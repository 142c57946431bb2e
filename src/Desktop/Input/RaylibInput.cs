using System.Numerics;
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Input;

/// <summary>
/// Reads the mouse, the keyboard and the first gamepad once a frame and hands them to the world: every key to
/// the keyboard state, and the finger (mouse, widget-pressing keys, drag keys) through a <see cref="FingerDriver"/>.
/// A gamepad button counts as the key the bindings give it; the left stick past its dead zone as the drag keys.
/// </summary>
internal sealed class RaylibInput
{
    private const int Pad = 0;

    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;

    private readonly FingerDriver _finger;
    private readonly bool[] _scripted = new bool[s_keyCount];
    private bool[] _held = new bool[s_keyCount];
    private bool[] _now = new bool[s_keyCount];

    public RaylibInput(World world) => _finger = new FingerDriver(world.Pointer);

    /// <summary>Holds or lets go of a key as if it were on the keyboard, until told otherwise (a benchmark's script).</summary>
    public void Hold(Key key, bool down) => _scripted[(int)key] = down;

    public void Poll(World world, KeyBindings bindings, Letterbox box, float deltaTime)
    {
        Array.Copy(_scripted, _now, s_keyCount);
        foreach ((KeyboardKey raylibKey, Key key) in RaylibKeys.Keyboard)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                _now[(int)key] = true;
            }
        }

        bool keyboardDown = false;
        for (int i = 1; i < s_keyCount; i++)
        {
            keyboardDown |= _now[i] && !_held[i];
        }

        bool padUsed = Raylib.IsGamepadAvailable(Pad) && ReadPad(bindings);
        for (int i = 1; i < s_keyCount; i++)
        {
            if (_now[i] != _held[i])
            {
                ChangeKey(world, bindings, (Key)i, _now[i]);
            }
        }

        (_held, _now) = (_now, _held);

        Vector2 mouse = box.ToDrawn(Raylib.GetMousePosition());
        bool clicked = Raylib.IsMouseButtonPressed(MouseButton.Left) && box.Contains(Raylib.GetMousePosition());
        if (clicked)
        {
            _finger.MouseDown(mouse);
        }

        bindings.LastDevice = padUsed ? InputDevice.Gamepad : keyboardDown ? InputDevice.Keyboard : clicked ? InputDevice.Pointer : bindings.LastDevice;

        _finger.MouseMove(mouse);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            _finger.MouseUp(mouse);
        }

        _finger.Update(deltaTime, new Vector2(box.Width, box.Height), bindings);
    }

    /// <summary>Lets go of every key and the finger, as when the window loses focus and key releases go elsewhere.</summary>
    public void ReleaseAll(World world, KeyBindings bindings)
    {
        for (int i = 1; i < s_keyCount; i++)
        {
            if (_held[i])
            {
                ChangeKey(world, bindings, (Key)i, false);
                _held[i] = false;
            }
        }

        _finger.MouseUp(world.Pointer.Position);
        _finger.Update(0f, new Vector2(world.Screen.Width, world.Screen.Height), bindings);
    }

    private void ChangeKey(World world, KeyBindings bindings, Key key, bool down)
    {
        if (down)
        {
            world.Keyboard.Press(key);
            _finger.KeyDown(key, bindings);
        }
        else
        {
            world.Keyboard.Release(key);
            _finger.KeyUp(key);
        }
    }

    /// <summary>Adds the gamepad's held buttons and stick to this frame's keys; whether any of them is in use.</summary>
    private bool ReadPad(KeyBindings bindings)
    {
        bool used = false;
        foreach ((GamepadButton raylibButton, PadButton button) in RaylibKeys.Pad)
        {
            Key key = bindings.KeyForPad(button);
            if (key != Key.None && Raylib.IsGamepadButtonDown(Pad, raylibButton))
            {
                _now[(int)key] = true;
                used = true;
            }
        }

        // Sticks rest a little off centre; only a push past the dead zone counts. Up is negative on the y axis.
        float x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        float y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        float dead = bindings.StickDeadZone;
        Push(bindings.DragLeft, x < -dead);
        Push(bindings.DragRight, x > dead);
        Push(bindings.DragForward, y < -dead);
        Push(bindings.DragBack, y > dead);
        return used || MathF.Abs(x) > dead || MathF.Abs(y) > dead;
    }

    // An unbound direction (no key) is never held, so it cannot start a drag of its own.
    private void Push(Key key, bool pushed) => _now[(int)key] |= pushed && key != Key.None;
}
