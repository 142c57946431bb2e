namespace CartridgeDuel.Engine.Scene;

/// <summary>The root objects of a world in scene order. Templates are not in it.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>The first object with this name among the roots and their descendants (inactive included), or null.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            SceneObject? found = FindBelow(_roots[i], name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of this type under the roots in scene order, inactive objects included.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            T? found = _roots[i].FindInChildren<T>(includeInactive: true);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal int RootIndexOf(SceneObject root) => _roots.IndexOf(root);

    internal void AddRoot(SceneObject root)
    {
        if (root.InScene)
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (_roots.Remove(root))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
        }
    }

    private static SceneObject? FindBelow(SceneObject obj, string name)
    {
        if (obj.Name == name)
        {
            return obj;
        }

        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            SceneObject? found = FindBelow(obj.Transform.GetChild(i).Object, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
