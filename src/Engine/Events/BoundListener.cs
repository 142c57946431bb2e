using System.Reflection;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Events;

/// <summary>
/// A listener made in a template: a method of a target component, named by a typed delegate so that renaming the
/// method fails the build, with an optional fixed argument. A copy of the template calls the same method on its
/// own copy of the target.
/// </summary>
public sealed class BoundListener
{
    private readonly Delegate _call;
    private readonly FixedArgument? _fixed;

    private BoundListener(Component target, Delegate call, FixedArgument? fixedArgument)
    {
        Target = target;
        _call = call;
        _fixed = fixedArgument;
    }

    public Component Target { get; }

    /// <summary>The bound method's name, for messages and content checks.</summary>
    public string Operation => _call.Method.Name;

    public MethodInfo Method => _call.Method;

    public object? Argument => _fixed?.Value;

    internal static BoundListener Of(Delegate call) => new(TargetOf(call), call, null);

    internal static BoundListener Of<TArg>(Action<TArg> call, TArg argument) => new(TargetOf(call), call, new FixedArgument<TArg>(argument));

    /// <summary>Calls the method with the fixed argument, or without one; false when it takes the event's argument.</summary>
    internal bool TryInvoke()
    {
        if (Target.IsDestroyed)
        {
            return true;
        }

        if (_fixed != null)
        {
            _fixed.Call(_call);
            return true;
        }

        if (_call is Action plain)
        {
            plain();
            return true;
        }

        return false;
    }

    /// <summary>Calls the method with the event's argument when it takes one of that type.</summary>
    internal void Invoke<T>(T eventArgument)
    {
        if (!TryInvoke() && _call is Action<T> withArgument)
        {
            withArgument(eventArgument);
        }
    }

    internal bool SameAs(BoundListener other, Component mappedTarget) =>
        ReferenceEquals(Target, mappedTarget) && _call.Method == other._call.Method && ReferenceEquals(_fixed, other._fixed);

    /// <summary>The same binding on another component of the same type; the fixed argument is shared.</summary>
    internal BoundListener RepointTo(Component target) =>
        ReferenceEquals(target, Target) ? this : new(target, Delegate.CreateDelegate(_call.GetType(), target, _call.Method), _fixed);

    private static Component TargetOf(Delegate call) =>
        call.Target as Component
        ?? throw new ArgumentException($"A binding names a method of a component (got {call.Method.DeclaringType?.Name}.{call.Method.Name}).", nameof(call));
}
