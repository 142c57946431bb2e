using System.Runtime.ExceptionServices;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Events;

/// <summary>
/// The listener lists of an event: template-bound ones first, then run-time ones, each in the order added.
/// Every listener runs even if an earlier one throws; the first exception is rethrown at the end, so the hook
/// that raised the event reports it with its object's path.
/// </summary>
public abstract class GameEventBase
{
    private readonly List<BoundListener> _bound = new();

    public int BoundListenerCount => _bound.Count;

    public IReadOnlyList<BoundListener> BoundListeners => _bound;

    /// <summary>
    /// Binds a method of a component as a template would (copied and re-pointed with the template):
    /// <c>pressed.Bind(ship.Shoot)</c>. The delegate must name a method of a component, not a lambda.
    /// </summary>
    public void Bind(Action operation) => _bound.Add(BoundListener.Of(operation));

    /// <summary>Binds a method of a component that is called with <paramref name="argument"/>, whatever the event carries.</summary>
    public void Bind<TArg>(Action<TArg> operation, TArg argument) => _bound.Add(BoundListener.Of(operation, argument));

    private protected void Add(BoundListener listener) => _bound.Add(listener);

    internal void CopyBindingsFrom(GameEventBase source, Func<Component, Component> map)
    {
        _bound.Clear();
        foreach (BoundListener listener in source._bound)
        {
            _bound.Add(listener.RepointTo(map(listener.Target)));
        }
    }

    /// <summary>
    /// Back to what a fresh copy of <paramref name="source"/> holds: its bindings re-pointed, no run-time listeners.
    /// Bindings that already match are kept, so that a pooled copy's reset allocates nothing.
    /// </summary>
    internal void ResetFrom(GameEventBase? source, Func<Component, Component> map)
    {
        RemoveRunTimeListeners();
        if (source is null)
        {
            _bound.Clear();
            return;
        }

        if (!BindingsMatch(source, map))
        {
            CopyBindingsFrom(source, map);
        }
    }

    internal abstract GameEventBase CreateEmpty();

    private protected abstract void RemoveRunTimeListeners();

    private bool BindingsMatch(GameEventBase source, Func<Component, Component> map)
    {
        if (_bound.Count != source._bound.Count)
        {
            return false;
        }

        for (int i = 0; i < _bound.Count; i++)
        {
            if (!_bound[i].SameAs(source._bound[i], map(source._bound[i].Target)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Runs the bound listeners with the event's argument; the first exception is kept for the end.</summary>
    private protected void InvokeBound<T>(T argument, ref ExceptionDispatchInfo? failure)
    {
        int count = _bound.Count;
        for (int i = 0; i < count && i < _bound.Count; i++)
        {
            try
            {
                _bound[i].Invoke(argument);
            }
            catch (Exception e)
            {
                failure ??= ExceptionDispatchInfo.Capture(e);
            }
        }
    }
}
