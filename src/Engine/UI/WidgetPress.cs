using System.Numerics;
using CartridgeDuel.Engine.Core;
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

        // A finger there would touch whatever covers the widget (a card's shade over the gamepad) instead.
        UiRect? rect = _widget as UiRect ?? _widget.Get<UiRect>();
        return TryReachCentre(_widget.World, rect, out point, out UiGraphic? top)
            && (top == null || top.Transform.IsChildOf(_widget.Transform));
    }

    /// <summary>
    /// Whether a finger could reach the centre of <paramref name="rect"/>: it is on an enabled screen canvas and the
    /// centre is not scrolled out of its clip; <paramref name="top"/> is then the widget a finger there meets, or none.
    /// </summary>
    internal static bool TryReachCentre(World world, UiRect? rect, out Vector2 point, out UiGraphic? top)
    {
        point = default;
        top = null;
        Canvas? canvas = rect?.Canvas;
        if (rect == null || canvas == null || !canvas.IsActiveAndEnabled || canvas.Space != CanvasSpace.Screen)
        {
            return false;
        }

        point = rect.ScreenBounds.Center;
        if (!rect.ScreenClip.Contains(point))
        {
            return false;
        }

        top = UiInputSystem.Install(world).HitTest(point);
        return true;
    }
}
