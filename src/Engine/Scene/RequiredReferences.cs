using System.Collections;
using System.Reflection;

namespace CartridgeDuel.Engine.Scene;

/// <summary>Finds the <see cref="RequiredAttribute"/> references of behaviours that are not set (none, destroyed, or a gap in a list).</summary>
public static class RequiredReferences
{
    /// <summary>Adds a line per missing reference of every behaviour at or under <paramref name="root"/>, active or not: "path (Type).field".</summary>
    public static void CollectMissing(SceneObject root, List<string> missing)
    {
        IReadOnlyList<Component> components = root.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                CollectMissing(b, missing);
            }
        }

        Transform t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            CollectMissing(t.GetChild(i).Object, missing);
        }
    }

    internal static void CollectMissing(Behaviour behaviour, List<string> missing)
    {
        FieldInfo[] fields = BehaviourTypeInfo.Of(behaviour.GetType()).RequiredFields;
        for (int i = 0; i < fields.Length; i++)
        {
            if (!IsSet(fields[i].GetValue(behaviour)))
            {
                missing.Add($"{behaviour.Object.Path} ({behaviour.GetType().Name}).{fields[i].Name}");
            }
        }
    }

    private static bool IsSet(object? value) => value switch
    {
        null => false,
        Component c => !c.IsDestroyed,
        SceneObject o => !o.IsDestroyed,
        IList list => AllSet(list),
        _ => true,
    };

    private static bool AllSet(IList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!IsSet(list[i]))
            {
                return false;
            }
        }

        return true;
    }
}
