using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// What a widget's handler is told about a finger. One instance per finger, refilled for every report, so read it
/// inside the handler and do not keep it. Positions are pixels of the drawn area, origin top-left, y down.
/// </summary>
public sealed class UiPointer
{
    internal UiPointer()
    {
    }

    public Vector2 Position { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous pointer event, pixels, y down.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object of the widget the finger went down on (the top-most hit), or none.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object of the top-most widget under the finger now, or none.</summary>
    public SceneObject? HoveredObject { get; internal set; }

    /// <summary>The finger moved far enough for a drag (a scroll view took it; no click follows).</summary>
    public bool IsDragging { get; internal set; }
}
