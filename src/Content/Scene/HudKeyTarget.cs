using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Content.Scene;

/// <summary>Lets a key press a HUD widget as a finger would: at the centre of its rectangle, while it is shown.</summary>
public sealed class HudKeyTarget : IPressTarget
{
    private readonly UiRect _rect;

    public HudKeyTarget(UiRect rect) => _rect = rect;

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
