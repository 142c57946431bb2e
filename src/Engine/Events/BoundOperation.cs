using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Events;

/// <summary>
/// The method a binding calls, found once per (component type, operation name, with argument) so that copying
/// a template's bindings does not search the type again. Operations without parameter get a compiled call.
/// </summary>
internal sealed class BoundOperation
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Type, string Name, bool HasArgument), BoundOperation> s_cache = new();

    private BoundOperation(MethodInfo method)
    {
        Method = method;
        if (method.GetParameters().Length == 0)
        {
            ParameterExpression target = Expression.Parameter(typeof(Component), "target");
            Call = Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(target, method.DeclaringType!), method), target).Compile();
        }
    }

    public MethodInfo Method { get; }

    /// <summary>Calls a parameterless operation on its target; null for operations that take one parameter.</summary>
    public Action<Component>? Call { get; }

    public static BoundOperation Of(Type type, string name, bool hasArgument) =>
        s_cache.GetOrAdd((type, name, hasArgument), static key =>
        {
            MethodInfo? method = key.HasArgument
                ? FindWithOneParameter(key.Type, key.Name)
                : key.Type.GetMethod(key.Name, Flags, Type.EmptyTypes) ?? FindWithOneParameter(key.Type, key.Name);
            return method is null ? throw new ArgumentException($"{key.Type.Name} has no operation \"{key.Name}\".") : new BoundOperation(method);
        });

    private static MethodInfo? FindWithOneParameter(Type type, string name)
    {
        foreach (MethodInfo m in type.GetMethods(Flags))
        {
            if (m.Name == name && m.GetParameters().Length == 1)
            {
                return m;
            }
        }

        return null;
    }
}
