using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Input;

/// <summary>
/// Keys held and keys pressed or released this frame. The host (or a test) calls <see cref="Press"/> and
/// <see cref="Release"/> as keys change; the input phase turns them into this frame's state.
/// </summary>
public sealed class KeyboardState : IFrameSystem
{
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[s_keyCount];
    private readonly bool[] _heldNext = new bool[s_keyCount];
    private readonly bool[] _pressed = new bool[s_keyCount];
    private readonly bool[] _pressedNext = new bool[s_keyCount];
    private readonly bool[] _released = new bool[s_keyCount];
    private readonly bool[] _releasedNext = new bool[s_keyCount];

    public FramePhase Phase => FramePhase.Input;

    public int Order => FrameOrder.Keyboard;

    public bool IsHeld(Key key) => _held[(int)key];

    public bool WasPressed(Key key) => _pressed[(int)key];

    public void Press(Key key)
    {
        if (!_heldNext[(int)key])
        {
            _pressedNext[(int)key] = true;
        }

        _heldNext[(int)key] = true;
    }

    public void Release(Key key)
    {
        if (_heldNext[(int)key])
        {
            _releasedNext[(int)key] = true;
        }

        _heldNext[(int)key] = false;
    }

    public void Run(World world)
    {
        Array.Copy(_heldNext, _held, s_keyCount);
        Array.Copy(_pressedNext, _pressed, s_keyCount);
        Array.Copy(_releasedNext, _released, s_keyCount);
        Array.Clear(_pressedNext);
        Array.Clear(_releasedNext);
    }
}
