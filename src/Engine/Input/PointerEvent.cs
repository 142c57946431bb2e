using System.Numerics;

namespace CartridgeDuel.Engine.Input;

/// <summary>
/// One pointer change; the position is in pixels of the drawn area, origin top-left, y down. <see cref="Finger"/>
/// tells the fingers apart (<see cref="PointerInput.Primary"/> for the mouse or a drag); a finger with
/// <see cref="ClicksOnPress"/> (a held key) clicks what it presses when it goes down instead of when it lifts.
/// <see cref="ByKeys"/> marks the primary finger's drag that held keys make: it steers as the mouse does, but it is
/// keyboard play.
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, int Finger = PointerInput.Primary, bool ClicksOnPress = false, bool ByKeys = false);
