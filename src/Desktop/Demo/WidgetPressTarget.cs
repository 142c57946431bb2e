using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Demo;

/// <summary>Lets a key press a widget: the finger goes to the centre of its rectangle while the widget is shown.</summary>
public sealed class WidgetPressTarget : IPressTarget
{
    private readonly UiRect _rect;

    public WidgetPressTarget(UiRect rect) => _rect = rect;

    public bool TryGetPressPoint(out Vector2 point)
    {
        point = default;
        if (_rect == null || !_rect.Object.ActiveInHierarchy)
        {
            return false;
        }

        point = _rect.ScreenBounds.Center;
        return true;
    }
}
