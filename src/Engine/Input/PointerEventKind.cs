/*
 * Tells PanGestures whether a pointer event starts, continues or ends tracking.
 */
namespace CartridgeDuel.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
}
