using System.Numerics;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A key shared by the cards' focus and a widget of its own (the gamepad's): while <c>ownFirst</c> says so (a duel's
/// mini-game is in) and nothing covers its widget, it presses that widget. Otherwise a confirm key presses the button <see cref="UiFocus"/>
/// names (the focused one, else the card's default) and its own widget when no card offers one; a navigation key
/// leaves the key to the focus while a card's button could be touched (it presses nothing) and presses its own
/// widget when none could.
/// </summary>
public sealed class FocusPress : IPressTarget
{
    private readonly UiFocus _focus;
    private readonly IPressTarget? _own;
    private readonly Func<bool>? _ownFirst;
    private readonly bool _confirms;

    public FocusPress(UiFocus focus, IPressTarget? own = null, Func<bool>? ownFirst = null, bool confirms = true)
    {
        _focus = focus;
        _own = own;
        _ownFirst = ownFirst;
        _confirms = confirms;
    }

    public bool TryGetPressPoint(out Vector2 point)
    {
        if (_ownFirst != null && _ownFirst() && _own != null && _own.TryGetPressPoint(out point))
        {
            return true;
        }

        point = default;
        if (_confirms)
        {
            Button? target = _focus.ConfirmTarget();
            UiRect? rect = target != null ? target.Get<UiRect>() : null;
            if (rect != null)
            {
                // A bar is pressed where its value is, so a confirm key leaves its level as it is.
                SliderDrag? bar = target!.Get<SliderDrag>();
                point = bar != null ? bar.ValuePoint() : rect.ScreenBounds.Center;
                return true;
            }
        }
        else if (_focus.AnyTouchable())
        {
            return false;
        }

        return _own != null && _own.TryGetPressPoint(out point);
    }
}
