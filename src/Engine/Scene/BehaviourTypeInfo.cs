using System.Collections.Concurrent;
using System.Reflection;

namespace CartridgeDuel.Engine.Scene;

/// <summary>What the engine needs to know of a behaviour class, read once per class.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> s_cache = new();

    private BehaviourTypeInfo(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        Hooks = HookKinds.None;
        if (Overrides(type, "OnUpdate"))
        {
            Hooks |= HookKinds.Update;
        }

        if (Overrides(type, "OnAfterUpdate"))
        {
            Hooks |= HookKinds.AfterUpdate;
        }

        if (Overrides(type, "OnFixedStep"))
        {
            Hooks |= HookKinds.FixedStep;
        }
    }

    public int Order { get; }

    public HookKinds Hooks { get; }

    public static BehaviourTypeInfo Of(Type type) => s_cache.GetOrAdd(type, t => new BehaviourTypeInfo(t));

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
