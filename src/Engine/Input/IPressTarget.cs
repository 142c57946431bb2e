using System.Numerics;

namespace CartridgeDuel.Engine.Input;

/// <summary>Something on screen that a key can press as a finger would: a widget of the on-screen gamepad, a back button.</summary>
public interface IPressTarget
{
    /// <summary>
    /// The point to put the finger on, in pixels of the drawn area (origin top-left, y down); false while the
    /// target cannot be pressed (hidden or inactive), so the key does nothing.
    /// </summary>
    bool TryGetPressPoint(out Vector2 point);
}
