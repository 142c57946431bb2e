namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// One copy a pool hands out again and again: what in it was copied from what, in the order a copy is built, and the
/// lists and events it owns. Taking it again puts every object and component back to what a fresh copy of the
/// template would be, so that nothing of its last use shows.
/// </summary>
internal sealed class PooledCopy
{
    private readonly (SceneObject Source, SceneObject Copy)[] _objects;
    private readonly (Component Source, Component Copy)[] _components;
    private readonly ComponentReset[] _resets;
    private readonly object?[][] _owned;
    private readonly Shape[] _shapes;
    private string _sourceName;
    private string _rootName;

    public PooledCopy(CopyPool pool, SceneObject root, Dictionary<object, object> map, List<(Component Source, Component Copy)> pairs)
    {
        Pool = pool;
        Root = root;
        Map = map;
        Repoint = ObjectCopier.Repointer(map);
        var objects = new List<(SceneObject, SceneObject)>();
        CollectObjects(pool.Template, root, objects);
        _objects = objects.ToArray();
        _shapes = new Shape[_objects.Length];
        for (int i = 0; i < _objects.Length; i++)
        {
            _shapes[i] = new Shape(_objects[i].Source, _objects[i].Copy);
        }

        _components = pairs.ToArray();
        _resets = new ComponentReset[_components.Length];
        _owned = new object?[_components.Length][];
        for (int i = 0; i < _components.Length; i++)
        {
            _resets[i] = ComponentReset.Of(_components[i].Copy.GetType());
            _owned[i] = new object?[_resets[i].FieldCount];
            _resets[i].CaptureOwned(_components[i].Copy, _owned[i]);
        }

        _sourceName = pool.Template.Name;
        _rootName = root.Name;
        root.PooledAs = this;
    }

    public CopyPool Pool { get; }

    public SceneObject Root { get; }

    /// <summary>From each object, transform and component of the template to its counterpart in this copy.</summary>
    public Dictionary<object, object> Map { get; }

    /// <summary>Re-points an event binding's target into this copy; made once so that resets allocate nothing.</summary>
    public Func<Component, Component> Repoint { get; }

    /// <summary>
    /// True while both the copy and the template have the objects, components and children they had when the copy
    /// was made: a copy that gained or lost any cannot be put back as a fresh one.
    /// </summary>
    public bool IsIntact()
    {
        for (int i = 0; i < _shapes.Length; i++)
        {
            (SceneObject source, SceneObject copy) = _objects[i];
            if (source.IsDestroyed || !_shapes[i].Matches(source, copy))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Everything back to what a fresh copy of the template holds; behaviours take new places in creation order.</summary>
    public void ResetFromTemplate(Lifecycle lifecycle)
    {
        for (int i = 0; i < _objects.Length; i++)
        {
            (SceneObject source, SceneObject copy) = _objects[i];
            copy.IsDestroyed = false;
            copy.Incarnation++;
            copy.Name = source.Name;
            copy.Tag = source.Tag;
            copy.Layer = source.Layer;
            copy.SetActiveSilently(source.IsSelfActive);
            copy.Transform.CopyLocalFrom(source.Transform);
        }

        Root.Name = RootName();
        for (int i = 0; i < _components.Length; i++)
        {
            Component copy = _components[i].Copy;
            copy.IsDestroyed = false;
            copy.Incarnation++;
            if (copy is Behaviour behaviour)
            {
                behaviour.ForgetLifecycle();
                lifecycle.Prepare(behaviour);
            }
        }

        for (int i = 0; i < _components.Length; i++)
        {
            _resets[i].Apply(_components[i].Source, _components[i].Copy, _owned[i], this);
        }
    }

    /// <summary>Puts the copy under <paramref name="parent"/> (none: at the scene root), inactive hooks still to run.</summary>
    public void Place(Transform? parent)
    {
        bool inScene = parent is null || parent.Object.InScene;
        for (int i = 0; i < _objects.Length; i++)
        {
            _objects[i].Copy.InScene = inScene;
        }

        if (parent is null)
        {
            Root.World.Scene.AddRoot(Root);
        }
        else
        {
            Root.Transform.AttachUnder(parent);
        }
    }

    private string RootName()
    {
        if (!ReferenceEquals(_sourceName, Pool.Template.Name))
        {
            _sourceName = Pool.Template.Name;
            _rootName = _sourceName + "(Clone)";
        }

        return _rootName;
    }

    /// <summary>The components and children of one object of the template and of the copy, as the copy was made.</summary>
    private readonly struct Shape
    {
        private readonly Component[] _sourceComponents;
        private readonly Component[] _copyComponents;
        private readonly Transform[] _sourceChildren;
        private readonly Transform[] _copyChildren;

        public Shape(SceneObject source, SceneObject copy)
        {
            _sourceComponents = [.. source.Components];
            _copyComponents = [.. copy.Components];
            _sourceChildren = [.. source.Transform.Children];
            _copyChildren = [.. copy.Transform.Children];
        }

        public bool Matches(SceneObject source, SceneObject copy) =>
            Same(_sourceComponents, source.Components) && Same(_copyComponents, copy.Components)
            && Same(_sourceChildren, source.Transform.Children) && Same(_copyChildren, copy.Transform.Children);

        private static bool Same<T>(T[] kept, IReadOnlyList<T> now)
            where T : class
        {
            if (kept.Length != now.Count)
            {
                return false;
            }

            for (int i = 0; i < kept.Length; i++)
            {
                if (!ReferenceEquals(kept[i], now[i]))
                {
                    return false;
                }
            }

            return true;
        }
    }

    private static void CollectObjects(SceneObject source, SceneObject copy, List<(SceneObject, SceneObject)> objects)
    {
        objects.Add((source, copy));
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            CollectObjects(source.Transform.GetChild(i).Object, copy.Transform.GetChild(i).Object, objects);
        }
    }
}
