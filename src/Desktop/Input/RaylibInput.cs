using System.Numerics;
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Input;

/// <summary>
/// Reads the mouse, the keyboard and the first gamepad once a frame and hands them to the world through a
/// <see cref="KeyRouter"/> (keys) and its <see cref="FingerDriver"/> (the mouse). Key and mouse-button changes come
/// from the window's queue in the order they happened (<see cref="WindowEvents"/>), so a tap between two frames
/// still presses and releases; without the queue they are sampled once a frame. The gamepad is sampled.
/// </summary>
internal sealed class RaylibInput
{
    private const int Pad = 0;

    private static readonly Key[] s_byCode = CodeTable();

    private readonly KeyRouter _keys;

    public RaylibInput(World world) => _keys = new KeyRouter(world);

    private FingerDriver Finger => _keys.Finger;

    /// <summary>Holds or lets go of a key as if it were on the keyboard, until told otherwise (a benchmark's script).</summary>
    public void Hold(Key key, bool down) => _keys.Script(key, down);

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
                    _keys.Keyboard(world, bindings, s_byCode[edge.Code], edge.Down);
                }
            }

            WindowEvents.Clear();
        }
        else
        {
            foreach ((KeyboardKey raylibKey, Key key) in RaylibKeys.Keyboard)
            {
                keyboardDown |= _keys.KeyboardState(world, bindings, key, Raylib.IsKeyDown(raylibKey));
            }
        }

        _keys.ClearPad();
        bool padUsed = Raylib.IsGamepadAvailable(Pad) && ReadPad(bindings);
        Vector2 mouse = box.ToDrawn(Raylib.GetMousePosition());
        if (!WindowEvents.Installed)
        {
            clicked = SampleMouse(box, mouse);
        }

        bindings.LastDevice = padUsed ? InputDevice.Gamepad : keyboardDown ? InputDevice.Keyboard : clicked ? InputDevice.Pointer : bindings.LastDevice;
        Finger.MouseMove(mouse);
        _keys.Settle(world, bindings, new Vector2(box.Width, box.Height), deltaTime);
    }

    /// <summary>Lets go of every key and the finger, as when the window loses focus and key releases go elsewhere.</summary>
    public void ReleaseAll(World world, KeyBindings bindings)
    {
        WindowEvents.Clear();
        _keys.ReleaseAll(world, bindings);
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
            Finger.MouseUp(at);
            return false;
        }

        if (!box.Contains(edge.At))
        {
            return false;
        }

        Finger.MouseMove(at);
        Finger.MouseDown(at);
        return true;
    }

    private bool SampleMouse(Letterbox box, Vector2 mouse)
    {
        bool clicked = Raylib.IsMouseButtonPressed(MouseButton.Left) && box.Contains(Raylib.GetMousePosition());
        if (clicked)
        {
            Finger.MouseDown(mouse);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Finger.MouseUp(mouse);
        }

        return clicked;
    }

    /// <summary>Adds the gamepad's held buttons and stick to this frame's keys; whether any of them is in use.</summary>
    private bool ReadPad(KeyBindings bindings)
    {
        bool used = false;
        foreach ((GamepadButton raylibButton, PadButton button) in RaylibKeys.Pad)
        {
            used |= _keys.PadButton(bindings, button, Raylib.IsGamepadButtonDown(Pad, raylibButton));
        }

        // Up is negative on the y axis.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        return _keys.Stick(bindings, stick) || used;
    }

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
