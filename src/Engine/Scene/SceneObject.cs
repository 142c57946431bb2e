using System.Diagnostics.CodeAnalysis;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// A named object of a world with a transform, components, an active flag, a tag and a layer.
/// Templates are objects kept outside the scene: they are never active, so their hooks never run.
/// A destroyed object compares equal to null (with == and !=) from then on.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(World world, string name, bool inScene)
    {
        World = world;
        Name = name;
        InScene = inScene;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Grows each time a pooled copy is taken again, so that handles kept from an earlier use can tell.</summary>
    internal int Incarnation { get; set; }

    /// <summary>On a template: the copies kept for reuse, if any.</summary>
    internal CopyPool? Pool { get; set; }

    /// <summary>On the root of a pooled copy: its place in the pool it goes back to when destroyed.</summary>
    internal PooledCopy? PooledAs { get; set; }

    /// <summary>False for templates and their children.</summary>
    public bool InScene { get; internal set; }

    public bool IsSelfActive => _activeSelf;

    public bool IsActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || !InScene)
            {
                return false;
            }

            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.Object._activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Names from the root down, separated by '/'.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.Object.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        bool wasActive = IsActiveInHierarchy;
        _activeSelf = active;
        World.Lifecycle.ActivationChanged(this, wasActive);
    }

    internal void SetActiveSilently(bool active) => _activeSelf = active;

    internal void HierarchyChanged(bool wasActive) => World.Lifecycle.ActivationChanged(this, wasActive);

    public T Add<T>()
        where T : Component, new()
    {
        var component = new T();
        Add(component);
        return component;
    }

    public Component Add([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Add(component);
        return component;
    }

    /// <summary>Adds a component built by the caller (its fields set first, like a scene's values) and runs its creation hook if the object is active.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException("The component is already on an object.");
        }

        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void AddComponentSilently(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    public T? Get<T>()
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>(out T component)
        where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public void CollectComponents<T>(List<T> results)
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first match on this object or below, depth-first in child order; inactive objects only when asked.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !IsActiveInHierarchy)
        {
            return null;
        }

        T? own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).Object.FindInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !IsActiveInHierarchy)
        {
            return;
        }

        CollectComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Object.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>The first match on this object or above it.</summary>
    public T? FindInParents<T>()
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.Object.Get<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Path;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aNone = a is null || a.IsDestroyed;
        bool bNone = b is null || b.IsDestroyed;
        if (aNone || bNone)
        {
            return aNone && bNone;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);
}
