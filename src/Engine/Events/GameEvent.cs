/*
 * Raises argument-free callbacks: Invoke runs the base class's bindings, then walks the run-time
 * list between BeginPass and EndPass, with one failure slot shared by both stages.
 */
using System.Runtime.ExceptionServices;

namespace CartridgeDuel.Engine.Events;

/// <summary>An event without argument.</summary>
public sealed class GameEvent : GameEventBase
{
    private readonly ListenerList<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the run-time listeners; template bindings stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    private protected override void RemoveRunTimeListeners() => _listeners.Clear();

    public void Invoke()
    {
        ExceptionDispatchInfo? failure = null;
        InvokeBound<object?>(null, ref failure);
        _listeners.BeginPass();
        // Fixed before the loop: with 3 slots, a listener added meanwhile lands at index 3 and
        // waits, while a removal only nulls its slot.
        int count = _listeners.RawCount;
        for (int i = 0; i < count; i++)
        {
            try
            {
                _listeners[i]?.Invoke();
            }
            catch (Exception e)
            {
                failure ??= ExceptionDispatchInfo.Capture(e);
            }
        }

        // Must come before the throw, or the pass depth would stay above zero and holes would
        // never close.
        _listeners.EndPass();
        failure?.Throw();
    }

    internal override GameEventBase CreateEmpty() => new GameEvent();
}
