using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Events;

/// <summary>A listener made in a template: an operation of a target component, with an optional fixed argument.</summary>
public sealed class BoundListener
{
    private readonly BoundOperation _operation;
    private readonly object?[]? _fixedArguments;

    public BoundListener(Component target, string operation, object? argument = null, bool hasArgument = false)
        : this(target, operation, argument, hasArgument || argument != null, null)
    {
    }

    private BoundListener(Component target, string operation, object? argument, bool hasArgument, BoundOperation? resolved)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
        HasArgument = hasArgument;
        _operation = resolved ?? BoundOperation.Of(target.GetType(), operation, hasArgument);
        if (_operation.Call is null && HasArgument)
        {
            _fixedArguments = new[] { argument };
        }
    }

    public Component Target { get; }

    public string Operation { get; }

    public object? Argument { get; }

    public bool HasArgument { get; }

    /// <summary>Calls the operation; an operation that takes a parameter gets the fixed argument, else the event's.</summary>
    internal void Invoke(object? eventArgument)
    {
        if (Target.IsDestroyed)
        {
            return;
        }

        if (_operation.Call != null)
        {
            _operation.Call(Target);
        }
        else
        {
            _operation.Method.Invoke(Target, _fixedArguments ?? new[] { eventArgument });
        }
    }

    /// <summary>The same binding on another component; a copy of the original target's type reuses the resolved operation.</summary>
    internal BoundListener RepointTo(Component target) =>
        new(target, Operation, Argument, HasArgument, target.GetType() == Target.GetType() ? _operation : null);
}
