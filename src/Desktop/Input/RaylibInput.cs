using System.Numerics;
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Input;

/// <summary>
/// Hands the mouse, the keyboard and the first gamepad to the world once a frame: every key to the keyboard state,
/// and the finger (mouse, widget-pressing keys, drag keys) through a <see cref="FingerDriver"/>. Key and mouse-button
/// changes come from the window's queue in the order they happened (<see cref="WindowEvents"/>), so a tap between two
/// frames still presses and releases; without the queue they are sampled once a frame. A gamepad button counts as
/// the key the bindings give it; the left stick past its dead zone as the drag keys; both are sampled.
/// </summary>
internal sealed class RaylibInput
{
    private const int Pad = 0;

    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;
    private static readonly Key[] s_byCode = CodeTable();

    private readonly FingerDriver _finger;
    private readonly bool[] _scripted = new bool[s_keyCount];
    private readonly bool[] _keyboard = new bool[s_keyCount];
    private readonly bool[] _pad = new bool[s_keyCount];
    private readonly bool[] _held = new bool[s_keyCount];

    public RaylibInput(World world) => _finger = new FingerDriver(world.Pointer);

    /// <summary>Holds or lets go of a key as if it were on the keyboard, until told otherwise (a benchmark's script).</summary>
    public void Hold(Key key, bool down) => _scripted[(int)key] = down;

    public void Poll(World world, KeyBindings bindings, Letterbox box, float deltaTime)
    {
        bool keyboardDown = false;
        bool clicked = false;
        if (WindowEvents.Installed)
        {
            for (int i = 0; i < WindowEvents.Count; i++)
            {
                WindowEdge edge = WindowEvents.At(i);
                if (edge.IsMouse)
                {
                    clicked |= MouseEdge(edge, box);
                }
                else if (edge.Code >= 0 && edge.Code < s_byCode.Length && s_byCode[edge.Code] != Key.None)
                {
                    keyboardDown |= edge.Down;
                    _keyboard[(int)s_byCode[edge.Code]] = edge.Down;
                    Apply(world, bindings, s_byCode[edge.Code]);
                }
            }

            WindowEvents.Clear();
        }
        else
        {
            keyboardDown = SampleKeyboard();
        }

        Array.Clear(_pad);
        bool padUsed = Raylib.IsGamepadAvailable(Pad) && ReadPad(bindings);
        for (int i = 1; i < s_keyCount; i++)
        {
            Apply(world, bindings, (Key)i);
        }

        Vector2 mouse = box.ToDrawn(Raylib.GetMousePosition());
        if (!WindowEvents.Installed)
        {
            clicked = SampleMouse(box, mouse);
        }

        bindings.LastDevice = padUsed ? InputDevice.Gamepad : keyboardDown ? InputDevice.Keyboard : clicked ? InputDevice.Pointer : bindings.LastDevice;
        _finger.MouseMove(mouse);
        _finger.Update(deltaTime, new Vector2(box.Width, box.Height), bindings);
    }

    /// <summary>Lets go of every key and the finger, as when the window loses focus and key releases go elsewhere.</summary>
    public void ReleaseAll(World world, KeyBindings bindings)
    {
        Array.Clear(_keyboard);
        Array.Clear(_pad);
        WindowEvents.Clear();
        for (int i = 1; i < s_keyCount; i++)
        {
            if (_held[i])
            {
                ChangeKey(world, bindings, (Key)i, false);
            }
        }

        _finger.MouseUp(world.Pointer.Position);
        _finger.Update(0f, new Vector2(world.Screen.Width, world.Screen.Height), bindings);
    }

    /// <summary>A mouse report: the left button is the finger, going down only inside the drawn area; whether it went down.</summary>
    private bool MouseEdge(WindowEdge edge, Letterbox box)
    {
        if (edge.Code != (int)MouseButton.Left)
        {
            return false;
        }

        Vector2 at = box.ToDrawn(edge.At);
        if (!edge.Down)
        {
            _finger.MouseUp(at);
            return false;
        }

        if (!box.Contains(edge.At))
        {
            return false;
        }

        _finger.MouseMove(at);
        _finger.MouseDown(at);
        return true;
    }

    /// <summary>Gives the world a key's change when the keyboard, the gamepad and a script together hold it otherwise than before.</summary>
    private void Apply(World world, KeyBindings bindings, Key key)
    {
        int i = (int)key;
        bool down = _keyboard[i] || _pad[i] || _scripted[i];
        if (down != _held[i])
        {
            ChangeKey(world, bindings, key, down);
        }
    }

    private void ChangeKey(World world, KeyBindings bindings, Key key, bool down)
    {
        _held[(int)key] = down;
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

    /// <summary>The keyboard's state now, without the window's queue; whether a key went down since the last frame.</summary>
    private bool SampleKeyboard()
    {
        bool anyDown = false;
        foreach ((KeyboardKey raylibKey, Key key) in RaylibKeys.Keyboard)
        {
            bool down = Raylib.IsKeyDown(raylibKey);
            anyDown |= down && !_keyboard[(int)key];
            _keyboard[(int)key] = down;
        }

        return anyDown;
    }

    private bool SampleMouse(Letterbox box, Vector2 mouse)
    {
        bool clicked = Raylib.IsMouseButtonPressed(MouseButton.Left) && box.Contains(Raylib.GetMousePosition());
        if (clicked)
        {
            _finger.MouseDown(mouse);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            _finger.MouseUp(mouse);
        }

        return clicked;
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
                _pad[(int)key] = true;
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
    private void Push(Key key, bool pushed) => _pad[(int)key] |= pushed && key != Key.None;

    /// <summary>Our key for each raylib key code (raylib's codes are the window library's).</summary>
    private static Key[] CodeTable()
    {
        int size = 0;
        foreach ((KeyboardKey raylibKey, Key _) in RaylibKeys.Keyboard)
        {
            size = Math.Max(size, (int)raylibKey + 1);
        }

        var table = new Key[size];
        foreach ((KeyboardKey raylibKey, Key key) in RaylibKeys.Keyboard)
        {
            table[(int)raylibKey] = key;
        }

        return table;
    }
}
