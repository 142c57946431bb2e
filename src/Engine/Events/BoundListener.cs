using System.Reflection;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Events;

/// <summary>A listener made in a template: an operation of a target component, with an optional fixed argument.</summary>
public sealed class BoundListener
{
    private readonly MethodInfo _method;
    private readonly Action? _call;
    private readonly object?[]? _fixedArguments;

    public BoundListener(Component target, string operation, object? argument = null, bool hasArgument = false)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
        HasArgument = hasArgument || argument != null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? method = HasArgument
            ? FindWithOneParameter(target.GetType(), operation, flags)
            : target.GetType().GetMethod(operation, flags, Type.EmptyTypes) ?? FindWithOneParameter(target.GetType(), operation, flags);
        _method = method ?? throw new ArgumentException($"{target.GetType().Name} has no operation \"{operation}\".");
        if (_method.GetParameters().Length == 0)
        {
            _call = (Action)Delegate.CreateDelegate(typeof(Action), target, _method);
        }
        else if (HasArgument)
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

        if (_call != null)
        {
            _call();
        }
        else
        {
            _method.Invoke(Target, _fixedArguments ?? new[] { eventArgument });
        }
    }

    internal BoundListener RepointTo(Component target) => new(target, Operation, Argument, HasArgument);

    private static MethodInfo? FindWithOneParameter(Type type, string name, BindingFlags flags)
    {
        foreach (MethodInfo m in type.GetMethods(flags))
        {
            if (m.Name == name && m.GetParameters().Length == 1)
            {
                return m;
            }
        }

        return null;
    }
}
