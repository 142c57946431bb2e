using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The one table of the on-screen gamepad's keys: for each of its buttons, the keyboard key that presses it, the
/// physical gamepad's button that stands for a key, and the keycaps the pad shows for both. The gamepad's Start
/// stands for the pause key, which presses the pad's Start in a duel and the pause button elsewhere (bound with
/// Escape's cards).
/// </summary>
public static class PadKeys
{
    /// <summary>A pad button's keys: <see cref="PadKey"/> is the key the gamepad's <see cref="Pad"/> stands for (the same key unless said).</summary>
    public readonly record struct Row(Func<ButtonManager, Button?> Widget, Key Key, PadButton Pad, Key PadKey, string KeyCap, string? PadCap);

    /// <summary>Enter and Backspace go by their short names in the shown language (keys of the game's texts), which fit over the pills.</summary>
    public static readonly Row[] Rows =
    [
        new(m => m.upArrow, Key.Up, PadButton.DPadUp, Key.Up, "↑", null),
        new(m => m.downArrow, Key.Down, PadButton.DPadDown, Key.Down, "↓", null),
        new(m => m.leftArrow, Key.Left, PadButton.DPadLeft, Key.Left, "←", null),
        new(m => m.rightArrow, Key.Right, PadButton.DPadRight, Key.Right, "→", null),
        new(m => m.one, Key.Z, PadButton.FaceSouth, Key.Z, "Z", "A"),
        new(m => m.two, Key.X, PadButton.FaceEast, Key.X, "X", "B"),
        new(m => m.start, Key.Enter, PadButton.Start, Key.Pause, "key.enter", "START"),
        new(m => m.select, Key.Backspace, PadButton.Select, Key.Backspace, "key.backspace", "SELECT"),
    ];

    /// <summary>Keys that press a card's focused or default button before the pad's own (Space presses no pad button).</summary>
    public static readonly Key[] ConfirmKeys = [Key.Enter, Key.Space, Key.Z];

    /// <summary>Keys that move a card's focus when they press no pad button.</summary>
    public static readonly Key[] MoveKeys = [Key.Up, Key.Down, Key.Left, Key.Right];

    /// <summary>The gamepad's button that closes the topmost card or pauses, as Escape does.</summary>
    public const PadButton BackButton = PadButton.FaceNorth;
}
