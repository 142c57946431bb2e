using System.Numerics;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Desktop.Input;

/// <summary>
/// The fingers the game sees. The primary finger is driven by whichever source takes it first, the mouse or the
/// drag keys (a simulated drag from the bindings' anchor: walking keys hold the finger above or below it, turning
/// keys slide it sideways); the other waits until it is lifted. Every key that presses a widget is a finger of its
/// own, down on the widget's point from key-down to key-up, so an arrow held with A presses both, as two thumbs
/// would; its press clicks at once. Positions are drawn-area pixels, origin top-left.
/// </summary>
public sealed class FingerDriver
{
    // A held finger is never quite still, and gestures hear a drag only when it moves: the simulated finger
    // shakes up and down by this much (pixels) every frame, so a held walking key keeps the walk going. Sideways it
    // would turn the view back and forth; a quarter pixel up or down changes no walking speed.
    private const float Tremor = 0.25f;

    // A turning key starts at this share of the full turning speed and reaches it after RampSeconds of holding:
    // a tap turns a few degrees, a held key turns evenly.
    private const float RampStart = 0.3f;
    private const float RampSeconds = 0.2f;

    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;

    private readonly PointerInput _pointer;
    private readonly bool[] _held = new bool[s_keyCount];
    private Owner _owner;
    private Vector2 _dragAnchor;
    private float _dragSlide;
    private float _turnHeld;
    private int _lastTurn;
    private float _tremor = Tremor;

    public FingerDriver(PointerInput pointer) => _pointer = pointer;

    private enum Owner
    {
        None,
        Mouse,
        Drag,
    }

    public bool IsDragging => _owner == Owner.Drag;

    public void MouseDown(Vector2 point)
    {
        if (_owner == Owner.None)
        {
            _owner = Owner.Mouse;
            _pointer.Down(point);
        }
    }

    public void MouseMove(Vector2 point)
    {
        if (_owner is Owner.None or Owner.Mouse)
        {
            _pointer.Move(point);
        }
    }

    public void MouseUp(Vector2 point)
    {
        if (_owner == Owner.Mouse)
        {
            _owner = Owner.None;
            _pointer.Up(point);
        }
    }

    public void KeyDown(Key key, KeyBindings bindings)
    {
        _held[(int)key] = true;
        if (bindings.TryGetPress(key, out IPressTarget target) && target.TryGetPressPoint(out Vector2 point))
        {
            _pointer.Down(FingerOf(key), point, clicksOnPress: true);
        }
    }

    public void KeyUp(Key key)
    {
        _held[(int)key] = false;
        _pointer.Up(FingerOf(key));
    }

    /// <summary>The finger a key presses with: its own number, above the primary finger's.</summary>
    public static int FingerOf(Key key) => PointerInput.Primary + (int)key;

    /// <summary>Moves the simulated drag by <paramref name="deltaTime"/> real seconds in a drawn area of <paramref name="drawnSize"/> pixels.</summary>
    public void Update(float deltaTime, Vector2 drawnSize, KeyBindings bindings)
    {
        int walk = (_held[(int)bindings.DragForward] ? 1 : 0) - (_held[(int)bindings.DragBack] ? 1 : 0);
        int turn = (_held[(int)bindings.DragRight] ? 1 : 0) - (_held[(int)bindings.DragLeft] ? 1 : 0);
        bool steering = _held[(int)bindings.DragForward] || _held[(int)bindings.DragBack]
            || _held[(int)bindings.DragRight] || _held[(int)bindings.DragLeft];

        if (_owner == Owner.Drag && !steering)
        {
            _owner = Owner.None;
            _pointer.Up();
            return;
        }

        if (_owner == Owner.None && steering)
        {
            _owner = Owner.Drag;
            _dragAnchor = bindings.DragAnchor * drawnSize;
            _dragSlide = 0f;
            _pointer.Down(_dragAnchor, byKeys: true);
        }

        if (_owner == Owner.Drag)
        {
            // The slide is not clamped to the drawn area: the drag only reads movement, and a clamp would stop the turn.
            _dragSlide += turn * TurnShare(turn, deltaTime) * bindings.DragTurnSpeed * drawnSize.Y * deltaTime;
            float reach = -walk * bindings.DragWalkReach * drawnSize.Y;
            _tremor = -_tremor;
            _pointer.Move(_dragAnchor + new Vector2(_dragSlide, reach + _tremor));
        }
    }

    /// <summary>The share of the full turning speed for this frame: ramping up from a key's first frame, again after a change of way.</summary>
    private float TurnShare(int turn, float deltaTime)
    {
        if (turn == 0 || turn != _lastTurn)
        {
            _turnHeld = 0f;
        }

        _lastTurn = turn;
        _turnHeld += deltaTime;
        return MathF.Min(1f, RampStart + ((1f - RampStart) * _turnHeld / RampSeconds));
    }
}
