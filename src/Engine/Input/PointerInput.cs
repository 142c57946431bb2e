using System.Numerics;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Input;

/// <summary>
/// The fingers on the screen. The primary finger (the mouse on the desktop, or a simulated drag) moves and drags;
/// further fingers (each held key that presses a widget) go down and up in place, each on its own, so two can
/// hold two widgets at once. The host or a test pushes downs, moves and ups as they happen; at the start of the
/// input phase they become this frame's events, read in order by the UI and the gestures, so a press and a release
/// within one frame are both seen. <see cref="Position"/> and <see cref="IsDown"/> are the primary finger's.
/// </summary>
public sealed class PointerInput : IFrameSystem
{
    /// <summary>The finger of the mouse and of drags; other fingers have numbers above it.</summary>
    public const int Primary = 0;

    private List<PointerEvent> _pending = new();
    private List<PointerEvent> _frame = new();
    private bool _down;
    private Vector2 _position;

    // Down state and place of the other fingers, by number; grown when a new number first goes down.
    private bool[] _fingerDown = new bool[16];
    private Vector2[] _fingerAt = new Vector2[16];

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Runs before every other input system.</summary>
    public int Order => FrameOrder.Pointer;

    public IReadOnlyList<PointerEvent> FrameEvents => _frame;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Puts the primary finger down; <paramref name="byKeys"/> when held keys make the drag, not the mouse.</summary>
    public void Down(Vector2 position, bool byKeys = false)
    {
        if (_down)
        {
            Up(_position);
        }

        _down = true;
        _position = position;
        _pending.Add(new PointerEvent(PointerEventKind.Down, position, ByKeys: byKeys));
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

    /// <summary>
    /// Puts finger <paramref name="finger"/> (above <see cref="Primary"/>) down at <paramref name="position"/>,
    /// lifting it first if it was down; <paramref name="clicksOnPress"/> makes its press click at once.
    /// </summary>
    public void Down(int finger, Vector2 position, bool clicksOnPress)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(finger);
        if (finger >= _fingerDown.Length)
        {
            int size = Math.Max(finger + 1, _fingerDown.Length * 2);
            Array.Resize(ref _fingerDown, size);
            Array.Resize(ref _fingerAt, size);
        }

        if (_fingerDown[finger])
        {
            Up(finger);
        }

        _fingerDown[finger] = true;
        _fingerAt[finger] = position;
        _pending.Add(new PointerEvent(PointerEventKind.Down, position, finger, clicksOnPress));
    }

    /// <summary>Lifts finger <paramref name="finger"/> where it went down; nothing when it is not down.</summary>
    public void Up(int finger)
    {
        if (finger <= Primary || finger >= _fingerDown.Length || !_fingerDown[finger])
        {
            return;
        }

        _fingerDown[finger] = false;
        _pending.Add(new PointerEvent(PointerEventKind.Up, _fingerAt[finger], finger));
    }

    public bool IsFingerDown(int finger) => finger == Primary ? _down : finger > Primary && finger < _fingerDown.Length && _fingerDown[finger];

    public void Run(World world)
    {
        (_frame, _pending) = (_pending, _frame);
        _pending.Clear();
        Position = _position;
        IsDown = _down;
    }
}
