using System.Runtime.ExceptionServices;

namespace CartridgeDuel.Engine.Events;

/// <summary>An event with one argument (a state, a 2D position, ...).</summary>
public sealed class GameEvent<T> : GameEventBase
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Binds a method of a component that takes the event's argument (copied and re-pointed with the template).</summary>
    public void Bind(Action<T> operation) => Add(BoundListener.Of(operation));

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes the run-time listeners; template bindings stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    private protected override void RemoveRunTimeListeners() => _listeners.Clear();

    public void Invoke(T argument)
    {
        ExceptionDispatchInfo? failure = null;
        // Without bindings this skips boxing a value-type argument.
        if (BoundListenerCount > 0)
        {
            InvokeBound(argument, ref failure);
        }

        _listeners.BeginPass();
        int count = _listeners.RawCount;
        for (int i = 0; i < count; i++)
        {
            try
            {
                _listeners[i]?.Invoke(argument);
            }
            catch (Exception e)
            {
                failure ??= ExceptionDispatchInfo.Capture(e);
            }
        }

        // If a listener raises this event again, the inner EndPass only lowers the depth from 2 to
        // 1, so holes stay and this loop's indexes remain valid.
        _listeners.EndPass();
        failure?.Throw();
    }

    internal override GameEventBase CreateEmpty() => new GameEvent<T>();
}
