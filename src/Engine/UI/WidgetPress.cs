using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// Lets a key press an on-screen widget as a finger would: <c>keys.BindPress(Key.Z, new WidgetPress(button))</c>.
/// The finger goes to the centre of the rectangle on the widget's object, and only while that point can be touched:
/// the object is active, on an enabled screen canvas, the point is not scrolled out of its clip and no other
/// widget covers it.
/// </summary>
public sealed class WidgetPress : IPressTarget
{
    private readonly Component _widget;

    /// <param name="widget">The widget's rectangle, or any component on the same object (a button, a picture).</param>
    public WidgetPress(Component widget) => _widget = widget;

    public bool TryGetPressPoint(out Vector2 point)
    {
        point = default;
        if (_widget == null || !_widget.Object.IsActiveInHierarchy)
        {
            return false;
        }

        UiRect? rect = _widget as UiRect ?? _widget.Get<UiRect>();
        Canvas? canvas = rect?.Canvas;
        if (rect == null || canvas == null || !canvas.IsActiveAndEnabled || canvas.Space != CanvasSpace.Screen)
        {
            return false;
        }

        // A finger there would touch whatever covers the widget (a card's shade over the gamepad) instead.
        point = rect.ScreenBounds.Center;
        if (!rect.ScreenClip.Contains(point))
        {
            return false;
        }

        UiGraphic? top = UiInputSystem.Install(_widget.World).HitTest(point);
        return top == null || top.Transform.IsChildOf(_widget.Transform);
    }
}
