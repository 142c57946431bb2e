using System.Collections;
using System.Collections.Concurrent;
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
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_sceneFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_recordFields = new();

    public static SceneObject Copy(World world, SceneObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        SceneObject copy = CloneTree(world, original, parent, map, pairs);
        foreach ((Component source, Component target) in pairs)
        {
            CopyFields(source, target, map);
        }

        copy.Name = original.Name + "(Clone)";
        return copy;
    }

    private static SceneObject CloneTree(World world, SceneObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(world, source.Name, inScene: parent is null || parent.Object.InScene)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        if (parent is null)
        {
            world.Scene.AddRoot(copy);
        }
        else
        {
            copy.Transform.AttachUnder(parent);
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
            CloneTree(world, source.Transform.GetChild(i).Object, copy.Transform, map, pairs);
        }

        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in SceneFields(source.GetType()))
        {
            object? value = field.GetValue(source);
            if (value is GameEventBase sourceEvent && field.GetValue(target) is GameEventBase ownEvent)
            {
                // The copy built its own event in its constructor: it takes the re-pointed bindings.
                ownEvent.CopyBindingsFrom(sourceEvent, c => map.TryGetValue(c, out object? m) ? (Component)m : c);
                continue;
            }

            if (!field.IsInitOnly)
            {
                field.SetValue(target, CopyValue(value, map));
            }
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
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
                copy.CopyBindingsFrom(source, c => map.TryGetValue(c, out object? m) ? (Component)m : c);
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
            foreach (FieldInfo field in RecordFields(type))
            {
                field.SetValue(record, CopyValue(field.GetValue(value), map));
            }

            return record;
        }

        // Assets (meshes, sprites, clips, textures) and other shared objects are referenced, not copied.
        return value;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (int i = 0; i < array.Length; i++)
        {
            copy.SetValue(CopyValue(array.GetValue(i), map), i);
        }

        return copy;
    }

    private static FieldInfo[] SceneFields(Type type) => s_sceneFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool sceneSet = f.IsPublic || f.IsDefined(typeof(SceneSetAttribute), inherit: false);
                if (sceneSet && (!f.IsInitOnly || typeof(GameEventBase).IsAssignableFrom(f.FieldType)))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    });

    private static FieldInfo[] RecordFields(Type type) => s_recordFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = t; current != null && current != typeof(object); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return fields.ToArray();
    });
}
