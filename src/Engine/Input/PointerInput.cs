using System.Numerics;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Input;

/// <summary>
/// The one finger (the mouse on the desktop). The host or a test pushes downs, moves and ups as they happen;
/// at the start of the input phase they become this frame's events, read in order by the UI and the gestures,
/// so a press and a release within one frame are both seen.
/// </summary>
public sealed class PointerInput : IFrameSystem
{
    private List<PointerEvent> _pending = new();
    private List<PointerEvent> _frame = new();
    private bool _down;
    private Vector2 _position;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Runs before every other input system.</summary>
    public int Order => FrameOrder.Pointer;

    public IReadOnlyList<PointerEvent> FrameEvents => _frame;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public void Down(Vector2 position)
    {
        if (_down)
        {
            Up(_position);
        }

        _down = true;
        _position = position;
        _pending.Add(new PointerEvent(PointerEventKind.Down, position));
    }

    public void Move(Vector2 position)
    {
        if (position == _position)
        {
            return;
        }

        _position = position;
        _pending.Add(new PointerEvent(PointerEventKind.Move, position));
    }

    public void Up(Vector2 position)
    {
        if (!_down)
        {
            return;
        }

        _down = false;
        _position = position;
        _pending.Add(new PointerEvent(PointerEventKind.Up, position));
    }

    public void Up() => Up(_position);

    public void Run(World world)
    {
        (_frame, _pending) = (_pending, _frame);
        _pending.Clear();
        Position = _position;
        IsDown = _down;
    }
}
