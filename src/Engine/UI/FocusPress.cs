using System.Numerics;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A confirm key: it presses the button <see cref="UiFocus"/> names (the focused one, else the card's default), and
/// when no card offers one, whatever else it is given to press (the gamepad's Start in a duel).
/// </summary>
public sealed class FocusPress : IPressTarget
{
    private readonly UiFocus _focus;
    private readonly IPressTarget? _otherwise;

    public FocusPress(UiFocus focus, IPressTarget? otherwise = null)
    {
        _focus = focus;
        _otherwise = otherwise;
    }

    public bool TryGetPressPoint(out Vector2 point)
    {
        Button? target = _focus.ConfirmTarget();
        UiRect? rect = target != null ? target.Get<UiRect>() : null;
        if (rect != null)
        {
            point = rect.ScreenBounds.Center;
            return true;
        }

        point = default;
        return _otherwise != null && _otherwise.TryGetPressPoint(out point);
    }
}
