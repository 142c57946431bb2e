using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Events;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Deep copy of a hierarchy. Every object and component is copied; of a component's fields only the scene-set
/// ones (public, or private marked <see cref="SceneSetAttribute"/>) take the original's values, the rest keep their
/// construction defaults. References into the copied hierarchy are re-pointed to the copies, references outside stay;
/// lists, arrays and plain records (<see cref="PlainRecordAttribute"/>) are copied; template event bindings are re-pointed.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, CopiedField[]> s_sceneFields = new();
    private static readonly ConcurrentDictionary<Type, CopiedField[]> s_recordFields = new();

    public static SceneObject Copy(World world, SceneObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        return Copy(world, original, parent, detached: false, map, pairs);
    }

    /// <summary>
    /// A copy kept outside the scene, like a template, for a pool to hand out later; <paramref name="map"/> and
    /// <paramref name="pairs"/> receive what was copied from what, in the order a copy is built.
    /// </summary>
    public static SceneObject CopyDetached(World world, SceneObject original, Dictionary<object, object> map, List<(Component Source, Component Copy)> pairs) =>
        Copy(world, original, parent: null, detached: true, map, pairs);

    private static SceneObject Copy(World world, SceneObject original, Transform? parent, bool detached, Dictionary<object, object> map, List<(Component Source, Component Copy)> pairs)
    {
        SceneObject copy = CloneTree(world, original, parent, detached, map, pairs);
        foreach ((Component source, Component target) in pairs)
        {
            CopyFields(source, target, map);
        }

        copy.Name = original.Name + "(Clone)";
        return copy;
    }

    private static SceneObject CloneTree(World world, SceneObject source, Transform? parent, bool detached, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        bool inScene = !detached && (parent is null || parent.Object.InScene);
        var copy = new SceneObject(world, source.Name, inScene)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSilently(source.IsSelfActive);
        copy.Transform.CopyLocalFrom(source.Transform);
        if (parent is not null)
        {
            copy.Transform.AttachUnder(parent);
        }
        else if (!detached)
        {
            world.Scene.AddRoot(copy);
        }

        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (Component component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AddComponentSilently(clone);
            if (clone is Behaviour behaviour)
            {
                world.Lifecycle.Prepare(behaviour);
            }

            map[component] = clone;
            pairs.Add((component, clone));
        }

        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            CloneTree(world, source.Transform.GetChild(i).Object, copy.Transform, detached, map, pairs);
        }

        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (CopiedField field in SceneFields(source.GetType()))
        {
            CopyField(field, source, target, map);
        }
    }

    private static void CopyField(CopiedField field, object source, object target, Dictionary<object, object> map)
    {
        if (field.CopyAcross != null)
        {
            field.CopyAcross(source, target);
            return;
        }

        object? value = field.Get(source);
        if (field.IsEvent && value is GameEventBase sourceEvent && field.Get(target) is GameEventBase ownEvent)
        {
            // The copy built its own event in its constructor: it takes the re-pointed bindings.
            ownEvent.CopyBindingsFrom(sourceEvent, Repointer(map));
            return;
        }

        field.Set?.Invoke(target, CopyValue(value, map));
    }

    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2072", Justification = ReflectedMembers.KeptInDescriptor)]
    public static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case GameEventBase source:
                GameEventBase copy = source.CreateEmpty();
                copy.CopyBindingsFrom(source, Repointer(map));
                return copy;
            case Array array:
                return CopyArray(array, map);
        }

        Type type = value.GetType();
        if (type.IsValueType || type.IsPrimitive)
        {
            return value;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (object? item in (IList)value)
            {
                list.Add(CopyValue(item, map));
            }

            return list;
        }

        if (type.IsDefined(typeof(PlainRecordAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type))
        {
            object record = Activator.CreateInstance(type, nonPublic: true)!;
            foreach (CopiedField field in RecordFields(type))
            {
                CopyField(field, value, record, map);
            }

            return record;
        }

        // Assets (meshes, sprites, clips, textures) and other shared objects are referenced, not copied.
        return value;
    }

    /// <summary>Re-points a binding's target component into the copy <paramref name="map"/> describes; others stay.</summary>
    // Kept out of the callers: a lambda over a parameter makes its closure on every call of the method that holds it,
    // bindings or not, and values are copied far more often than events.
    public static Func<Component, Component> Repointer(Dictionary<object, object> map) =>
        c => map.TryGetValue(c, out object? m) ? (Component)m : c;

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        // Elements that are values or strings need no re-pointing; other elements go through object[] covariance.
        Type element = array.GetType().GetElementType()!;
        if (element.IsValueType || element == typeof(string) || array.Rank != 1)
        {
            return (Array)array.Clone();
        }

        var source = (object?[])array;
        var copy = (object?[])Array.CreateInstance(element, source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            copy[i] = CopyValue(source[i], map);
        }

        return copy;
    }

    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2070", Justification = ReflectedMembers.KeptOnComponents)]
    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2075", Justification = ReflectedMembers.KeptOnComponents)]
    public static CopiedField[] SceneFields(Type type) => s_sceneFields.GetOrAdd(type, static t =>
    {
        var fields = new List<CopiedField>();
        for (Type? current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool sceneSet = f.IsPublic || f.IsDefined(typeof(SceneSetAttribute), inherit: false);
                if (sceneSet && (!f.IsInitOnly || typeof(GameEventBase).IsAssignableFrom(f.FieldType)))
                {
                    fields.Add(new CopiedField(f, writeReadOnly: false));
                }
            }
        }

        return fields.ToArray();
    });

    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2070", Justification = ReflectedMembers.KeptInDescriptor)]
    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2075", Justification = ReflectedMembers.KeptInDescriptor)]
    private static CopiedField[] RecordFields(Type type) => s_recordFields.GetOrAdd(type, static t =>
    {
        var fields = new List<CopiedField>();
        for (Type? current = t; current != null && current != typeof(object); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                fields.Add(new CopiedField(f, writeReadOnly: true));
            }
        }

        return fields.ToArray();
    });
}
