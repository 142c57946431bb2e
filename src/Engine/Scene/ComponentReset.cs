/*
 * Builds, once per component class, a plan that says for each field how to bring a used copy back
 * to its starting state, and replays that plan on pooled copies. The constructor sorts fields into
 * kinds by comparing two new instances of the class. CaptureOwned must run on a copy before its
 * first use, and Apply then runs at each reuse with the same owned array. That array is matched to
 * the plan by index, so the plan's order must stay fixed. Containers does the in-place emptying
 * and refilling.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using CartridgeDuel.Engine.Events;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// How the components of one class are put back to what a fresh copy holds: scene-set fields from the template, as a
/// copy takes them, and every other field from a never-used instance of the class, which holds the construction
/// defaults. Objects a copy owns (its lists, arrays and events) are kept and refilled rather than replaced, so that a
/// reset allocates nothing. A class whose constructor makes some other per-instance object cannot be reset this way:
/// templates with such a class are never pooled.
/// </summary>
internal sealed class ComponentReset
{
    private static readonly ConcurrentDictionary<Type, ComponentReset> s_byType = new();

    private readonly FieldPlan[] _plan;
    /// <summary>
    /// Source of the default values. It is only read, never handed out as a component, since a
    /// change to it would reach each later reset.
    /// </summary>
    private readonly object _pristine;

    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2067", Justification = ReflectedMembers.KeptOnComponents)]
    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2070", Justification = ReflectedMembers.KeptOnComponents)]
    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2075", Justification = ReflectedMembers.KeptOnComponents)]
    private ComponentReset(Type type)
    {
        // The class's parameterless constructor runs here twice with no scene object attached, so
        // it must not read Object, which throws in that state. The second instance shows which
        // references are shared between instances and which are made anew for each.
        _pristine = Activator.CreateInstance(type, nonPublic: true)!;
        object twin = Activator.CreateInstance(type, nonPublic: true)!;
        var plan = new List<FieldPlan>();
        var sceneSet = new HashSet<FieldInfo>();
        foreach (CopiedField field in ObjectCopier.SceneFields(type))
        {
            sceneSet.Add(field.Field);
            // Events are tested first because they keep their instance. CopyAcross exists only for
            // writable value and string fields, so the rest go through the reference path.
            plan.Add(new FieldPlan(field, field.IsEvent ? ResetKind.SceneEvent : field.CopyAcross != null ? ResetKind.SceneValue : ResetKind.SceneOther));
        }

        // Stops below Behaviour and Component: the fields those two declare, such as the owning
        // object and the incarnation, are not part of this plan.
        for (Type? t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!sceneSet.Contains(f))
                {
                    ResetKind kind = DefaultKind(f, f.GetValue(_pristine), f.GetValue(twin), _pristine);
                    if (kind == ResetKind.Refused)
                    {
                        // Only the first refusal is kept. One is enough for CopyPool to make no
                        // pool for the template, so Apply needs no case for Refused.
                        Refusal ??= $"{type.Name}.{f.Name} holds a {f.FieldType.Name} of its own that a reset cannot empty";
                    }

                    // With writeReadOnly false a readonly field gets neither Set nor CopyAcross.
                    // That is why Apply calls them with ?. for default fields: a readonly list is
                    // still cleared in place, and only the store is skipped.
                    plan.Add(new FieldPlan(new CopiedField(f, writeReadOnly: false), kind));
                }
            }
        }

        _plan = plan.ToArray();
    }

    /// <summary>Why the class cannot be reset; none when it can.</summary>
    public string? Refusal { get; }

    public int FieldCount => _plan.Length;

    public static ComponentReset Of(Type type) => s_byType.GetOrAdd(type, static t => new ComponentReset(t));

    /// <summary>The lists, arrays, events and bound operations a fresh copy owns, kept to be refilled at each reset.</summary>
    public void CaptureOwned(Component copy, object?[] owned)
    {
        // The array needs at least FieldCount slots. Value and string fields leave theirs null, as
        // they are copied straight across and have nothing to keep.
        for (int i = 0; i < _plan.Length; i++)
        {
            owned[i] = _plan[i].Kind is ResetKind.SceneValue or ResetKind.DefaultValue ? null : _plan[i].Field.Get(copy);
        }
    }

    public void Apply(Component template, Component copy, object?[] owned, PooledCopy pooled)
    {
        for (int i = 0; i < _plan.Length; i++)
        {
            CopiedField field = _plan[i].Field;
            switch (_plan[i].Kind)
            {
                case ResetKind.SceneValue:
                    field.CopyAcross!(template, copy);
                    break;
                case ResetKind.SceneEvent:
                    ResetEvent(field, field.Get(template) as GameEventBase, copy, owned[i], pooled);
                    break;
                case ResetKind.SceneOther:
                    // The slot is written back because the copy may have been given a new list or
                    // array, which the next reset must refill instead of the old one.
                    owned[i] = ResetSceneReference(field, field.Get(template), copy, owned[i], pooled);
                    break;
                case ResetKind.DefaultValue:
                    field.CopyAcross?.Invoke(_pristine, copy);
                    break;
                case ResetKind.DefaultNull:
                    field.Set?.Invoke(copy, null);
                    break;
                case ResetKind.DefaultShared:
                    field.Set?.Invoke(copy, field.Get(_pristine));
                    break;
                case ResetKind.DefaultEvent:
                    ResetEvent(field, null, copy, owned[i], pooled);
                    break;
                case ResetKind.DefaultContainer:
                    Containers.Clear(owned[i]!);
                    // Use may have pointed the field at another collection, so the copy's own one
                    // is stored again after clearing. Arrays and kept objects below are put back
                    // for the same reason.
                    field.Set?.Invoke(copy, owned[i]);
                    break;
                case ResetKind.DefaultArray:
                    Array.Copy((Array)field.Get(_pristine)!, (Array)owned[i]!, ((Array)owned[i]!).Length);
                    field.Set?.Invoke(copy, owned[i]);
                    break;
                case ResetKind.DefaultOwn:
                    field.Set?.Invoke(copy, owned[i]);
                    break;
            }
        }
    }

    private static void ResetEvent(CopiedField field, GameEventBase? source, Component copy, object? own, PooledCopy pooled)
    {
        // The listeners come from the template, or from nothing when source is null. A slot that
        // holds no event is left alone.
        if (own is GameEventBase ownEvent)
        {
            ownEvent.ResetFrom(source, pooled.Repoint);
            field.Set?.Invoke(copy, ownEvent);
        }
    }

    /// <summary>Returns what the copy owns from now on in that field.</summary>
    private static object? ResetSceneReference(CopiedField field, object? value, Component copy, object? own, PooledCopy pooled)
    {
        // Arrays are also IList, so both array cases must stay ahead of the list cases. A scene
        // reference found in the map becomes the copy's counterpart; one outside the template is
        // kept as it is.
        object? reset = value switch
        {
            null => null,
            SceneObject or Transform or Component => pooled.Map.TryGetValue(value, out object? mapped) ? mapped : value,
            Array array when Containers.RefillArray(own, array, pooled.Map) => own,
            Array => null,
            IList list when Containers.Refill(own, list, pooled.Map) => own,
            IList => null,
            _ => ObjectCopier.CopyValue(value, pooled.Map),
        };
        // Null here for a non-null value means the refill was turned down. If the template's array
        // has 4 items and the owned one 3, a new array of 4 is made and becomes the owned one, so
        // the next reset can refill it.
        if (reset is null && value is not null)
        {
            // A list or array the copy does not own any more is copied afresh, as a new copy would take it.
            reset = ObjectCopier.CopyValue(value, pooled.Map);
            own = reset;
        }

        field.Set?.Invoke(copy, reset);
        return value is IList ? own : null;
    }

    private static ResetKind DefaultKind(FieldInfo field, object? value, object? twinValue, object pristine)
    {
        // Checked first so that the attribute wins over the other rules. A marked reference field
        // gets its captured object back; a marked value or string field has no Set, so it keeps
        // whatever it holds at the reset.
        if (field.IsDefined(typeof(KeptOnReuseAttribute), inherit: false))
        {
            return ResetKind.DefaultOwn;
        }

        if (field.FieldType.IsValueType || field.FieldType == typeof(string))
        {
            return ResetKind.DefaultValue;
        }

        if (value is null)
        {
            return ResetKind.DefaultNull;
        }

        // Both instances hold the very same object, for example one from a static field, so a copy
        // can point at it too.
        if (ReferenceEquals(value, twinValue))
        {
            return ResetKind.DefaultShared;
        }

        // What is left was made per instance. A delegate bound to the instance itself must stay
        // the copy's own, since the pristine one would act on the pristine instance. A collection
        // is accepted only when empty, because clearing cannot bring back items added by a
        // constructor.
        return value switch
        {
            GameEventBase e when e.BoundListenerCount == 0 => ResetKind.DefaultEvent,
            Delegate d when ReferenceEquals(d.Target, pristine) => ResetKind.DefaultOwn,
            Array a when a.Rank == 1 && a.GetType().GetElementType()!.IsValueType => ResetKind.DefaultArray,
            _ when Containers.IsEmptyContainer(value) => ResetKind.DefaultContainer,
            _ => ResetKind.Refused,
        };
    }

    private readonly record struct FieldPlan(CopiedField Field, ResetKind Kind);

    private enum ResetKind
    {
        SceneValue,
        SceneEvent,
        SceneOther,
        DefaultValue,
        DefaultNull,
        DefaultShared,
        DefaultEvent,
        DefaultContainer,
        DefaultArray,
        DefaultOwn,
        Refused,
    }

    /// <summary>Emptying and refilling lists and other collections in place, with one compiled call per collection type.</summary>
    private static class Containers
    {
        /// <summary>
        /// A null entry is an answer as well: the type has no usable Clear. In s_addRange null
        /// means the items must be added one by one.
        /// </summary>
        private static readonly ConcurrentDictionary<Type, Action<object>?> s_clear = new();
        private static readonly ConcurrentDictionary<Type, Action<object, object>?> s_addRange = new();

        /// <summary>
        /// Some collections, HashSet among them, do not implement the non-generic ICollection, so
        /// their Count is read by reflection.
        /// </summary>
        public static bool IsEmptyContainer(object value) =>
            ClearOf(value.GetType()) != null && (value is ICollection collection ? collection.Count == 0 : CountOf(value) == 0);

        public static void Clear(object container) => ClearOf(container.GetType())!(container);

        /// <summary>Refills <paramref name="own"/> with the template list's items, re-pointed; false when it is not a list of that type.</summary>
        public static bool Refill(object? own, IList source, Dictionary<object, object> map)
        {
            // The reference check matters most: if the copy's list were the template's own, the
            // Clear below would empty the template.
            if (own is not IList target || own.GetType() != source.GetType() || ReferenceEquals(own, source))
            {
                return false;
            }

            target.Clear();
            Action<object, object>? addRange = s_addRange.GetOrAdd(source.GetType(), static t => ValueListAddRange(t));
            if (addRange != null)
            {
                addRange(target, source);
                return true;
            }

            for (int i = 0; i < source.Count; i++)
            {
                object? item = source[i];
                // With a template list of A and B, where only A is in the map, the copy's list
                // ends up with A's counterpart and B itself.
                target.Add(item is not null && map.TryGetValue(item, out object? mapped) ? mapped : item);
            }

            return true;
        }

        /// <summary>Copies the template array's items into <paramref name="own"/>, re-pointed; false when the arrays differ in type or length.</summary>
        public static bool RefillArray(object? own, Array source, Dictionary<object, object> map)
        {
            if (own is not Array target || own.GetType() != source.GetType() || target.Length != source.Length || ReferenceEquals(own, source) || source.Rank != 1)
            {
                return false;
            }

            // Plain values cannot be keys of the map, so they are copied in bulk.
            if (source.GetType().GetElementType()!.IsValueType)
            {
                Array.Copy(source, target, source.Length);
                return true;
            }

            var from = (object?[])source;
            var to = (object?[])target;
            for (int i = 0; i < from.Length; i++)
            {
                object? item = from[i];
                to[i] = item is not null && map.TryGetValue(item, out object? mapped) ? mapped : item;
            }

            return true;
        }

        [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2075", Justification = ReflectedMembers.KeptInDescriptor)]
        private static int CountOf(object value)
        {
            PropertyInfo? count = value.GetType().GetProperty("Count", BindingFlags.Instance | BindingFlags.Public);
            // Without an int Count the result is -1, so the value is not taken for an empty
            // container.
            return count?.GetValue(value) is int n ? n : -1;
        }

        [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2070", Justification = ReflectedMembers.KeptInDescriptor)]
        private static Action<object>? ClearOf(Type type) => s_clear.GetOrAdd(type, static t =>
        {
            // Limited to the library's generic collections, where Clear is known to leave an empty
            // collection and do nothing else.
            if (!t.IsGenericType || !t.Namespace!.StartsWith("System.Collections", StringComparison.Ordinal))
            {
                return null;
            }

            MethodInfo? clear = t.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            if (clear is null)
            {
                return null;
            }

            ParameterExpression o = Expression.Parameter(typeof(object), "o");
            return Expression.Lambda<Action<object>>(Expression.Call(Expression.Convert(o, t), clear), o).Compile();
        });

        /// <summary>Lists of values or strings take their items without boxing each one.</summary>
        [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2070", Justification = ReflectedMembers.KeptInDescriptor)]
        private static Action<object, object>? ValueListAddRange(Type listType)
        {
            Type element = listType.GetGenericArguments()[0];
            // Other element types may need re-pointing item by item, which a bulk AddRange cannot
            // do.
            if (!element.IsValueType && element != typeof(string))
            {
                return null;
            }

            MethodInfo addRange = listType.GetMethod("AddRange")!;
            ParameterExpression target = Expression.Parameter(typeof(object), "target");
            ParameterExpression source = Expression.Parameter(typeof(object), "source");
            return Expression.Lambda<Action<object, object>>(
                Expression.Call(Expression.Convert(target, listType), addRange, Expression.Convert(source, listType)), target, source).Compile();
        }
    }
}
