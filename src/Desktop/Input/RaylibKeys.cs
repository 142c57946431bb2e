/*
 * Holds the two lookup tables that RaylibInput walks each frame to turn raylib's keys and buttons
 * into the engine's. The keyboard table is derived by matching enum names, the gamepad table is
 * written out by hand. A pad button leads only to a PadButton; the bindings then choose its key.
 */
using CartridgeDuel.Engine.Input;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Input;

/// <summary>Which raylib key and gamepad button stands for which of ours; built once at start.</summary>
internal static class RaylibKeys
{
    // Declared first: the tables below are built from it as the class initializes.
    private static readonly string[] s_digitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    public static readonly (KeyboardKey Raylib, Key Key)[] Keyboard = BuildKeyboard();

    public static readonly (GamepadButton Raylib, PadButton Button)[] Pad =
    [
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.RightFaceDown, PadButton.FaceSouth),
        (GamepadButton.RightFaceRight, PadButton.FaceEast),
        (GamepadButton.RightFaceLeft, PadButton.FaceWest),
        (GamepadButton.RightFaceUp, PadButton.FaceNorth),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
    ];

    private static (KeyboardKey, Key)[] BuildKeyboard()
    {
        var table = new List<(KeyboardKey, Key)>();
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
            {
                continue;
            }

            string name = key.ToString();
            if (name.StartsWith("Digit", StringComparison.Ordinal))
            {
                // Raylib spells digits as words: the last character of "Digit7" minus '0' is 7,
                // which picks "Seven".
                name = s_digitNames[name[^1] - '0'];
            }

            // A key whose name raylib does not share gets no row, so the keyboard cannot press it.
            if (Enum.TryParse(name, out KeyboardKey raylibKey))
            {
                table.Add((raylibKey, key));
            }
        }

        // A second row for Enter: polling sets a key when any of its rows is down, so either Enter
        // key holds it.
        table.Add((KeyboardKey.KpEnter, Key.Enter));
        return table.ToArray();
    }
}
