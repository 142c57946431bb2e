using System.Numerics;

namespace CartridgeDuel.Engine.Input;

/// <summary>One pointer change; the position is in pixels of the drawn area, origin top-left, y down.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
