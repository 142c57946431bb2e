using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The game's keys beyond the on-screen gamepad's own (those are bound where its widgets are built): WASD steer by
/// a simulated drag, a physical gamepad's buttons stand for the keys of <see cref="PadKeys"/>, and the keys that
/// move and confirm the cards' focus.
/// </summary>
public static class ControlScheme
{
    public static void Bind(KeyBindings keys, UiFocus? focus = null)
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

        foreach (PadKeys.Row row in PadKeys.Rows)
        {
            keys.BindPad(row.Pad, row.PadKey);
        }

        keys.BindPad(PadKeys.BackButton, Key.Escape);

        if (focus == null)
        {
            return;
        }

        // Arrows (and the d-pad) move the cards' focus while they press no pad button of their own; Enter, Space and
        // Z (the gamepad's south button) press the focused or default button before the pad's.
        focus.UpKeys = [PadKeys.MoveKeys[0]];
        focus.DownKeys = [PadKeys.MoveKeys[1]];
        focus.LeftKeys = [PadKeys.MoveKeys[2]];
        focus.RightKeys = [PadKeys.MoveKeys[3]];
        focus.ConfirmKeys = PadKeys.ConfirmKeys;
        focus.CardKeys = [Key.Escape, Key.Pause];
        keys.BindPress(Key.Space, new FocusPress(focus));
    }
}
