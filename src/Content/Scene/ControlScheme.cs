using System.Numerics;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The game's keys beyond the on-screen gamepad's own (those are bound where its widgets are built): WASD steer by
/// a simulated drag, and a physical gamepad's buttons stand for the keys of the widgets they match.
/// </summary>
public static class ControlScheme
{
    public static void Bind(KeyBindings keys)
    {
        keys.DragForward = Key.W;
        keys.DragBack = Key.S;
        keys.DragLeft = Key.A;
        keys.DragRight = Key.D;

        // Fractions of the drawn area: the anchor is away from the buttons; a walking key holds the finger past the
        // steering's full-speed reach; a held turning key slides it sideways at this many drawn heights per second,
        // which the steering turns into about 60 degrees a second: a quarter turn in a second and a half.
        keys.DragAnchor = new Vector2(0.5f, 0.4f);
        keys.DragWalkReach = 0.15f;
        keys.DragTurnSpeed = 0.11f;

        // A fraction of a stick's travel: sticks rest a little off centre.
        keys.StickDeadZone = 0.35f;

        keys.BindPad(PadButton.DPadUp, Key.Up);
        keys.BindPad(PadButton.DPadDown, Key.Down);
        keys.BindPad(PadButton.DPadLeft, Key.Left);
        keys.BindPad(PadButton.DPadRight, Key.Right);
        keys.BindPad(PadButton.FaceSouth, Key.Z);
        keys.BindPad(PadButton.FaceEast, Key.X);
        keys.BindPad(PadButton.Start, Key.Enter);
        keys.BindPad(PadButton.Select, Key.Backspace);
        keys.BindPad(PadButton.FaceNorth, Key.Escape);
    }
}
