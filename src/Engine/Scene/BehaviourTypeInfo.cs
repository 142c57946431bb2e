/*
 * Reads a behaviour class by reflection and keeps the answers: its execution order, which
 * per-frame hooks it overrides and which fields carry RequiredAttribute. Of is the only way in; it
 * builds the entry when a type is first asked for and hands back the cached one after that.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace CartridgeDuel.Engine.Scene;

/// <summary>What the engine needs to know of a behaviour class, read once per class.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> s_cache = new();

    private BehaviourTypeInfo(Type type)
    {
        // The attribute may sit on a base class; with none anywhere the order is 0.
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

        RequiredFields = FindRequired(type);
    }

    public int Order { get; }

    public HookKinds Hooks { get; }

    /// <summary>The fields marked <see cref="RequiredAttribute"/>, this class's and its bases'.</summary>
    public FieldInfo[] RequiredFields { get; }

    public static BehaviourTypeInfo Of(Type type) => s_cache.GetOrAdd(type, t => new BehaviourTypeInfo(t));

    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2070", Justification = ReflectedMembers.KeptOnComponents)]
    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2075", Justification = ReflectedMembers.KeptOnComponents)]
    private static FieldInfo[] FindRequired(Type type)
    {
        var found = new List<FieldInfo>();
        // Private fields of a base class are not returned for a derived type, so each level is
        // read by itself. DeclaredOnly then keeps an inherited field from being added twice. The
        // class's own fields come first, its bases' after.
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(RequiredAttribute), inherit: false))
                {
                    found.Add(field);
                }
            }
        }

        return found.ToArray();
    }

    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2070", Justification = ReflectedMembers.KeptOnComponents)]
    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override in any class between Behaviour and this type counts, since the lookup finds
        // the most derived method.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
