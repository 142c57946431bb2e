using System.Diagnostics.CodeAnalysis;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// A piece of a scene object. A destroyed component compares equal to null (with == and !=) from then on,
/// so stored references read as "none" once their target is gone.
/// </summary>
[DynamicallyAccessedMembers(ReflectedMembers.OfComponents)]
public abstract class Component
{
    private SceneObject? _object;

    /// <summary>The object this component is on. Set when the component is added.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException("The component is not on an object.");

    public Transform Transform => Object.Transform;

    public World World => Object.World;

    public string Name => Object.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Grows each time the pooled copy it is on is taken again (see <see cref="SceneObject"/>).</summary>
    internal int Incarnation { get; set; }

    internal bool IsAttached => _object != null;

    internal void Attach(SceneObject owner) => _object = owner;

    public T? Get<T>()
        where T : class => Object.Get<T>();

    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class => Object.FindInChildren<T>(includeInactive);

    public T? FindInParents<T>()
        where T : class => Object.FindInParents<T>();

    /// <summary>The <typeparamref name="T"/> on this object, which must be there: a missing one fails with the object's path and the type.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw Missing(typeof(T), "on its object");

    /// <summary>The first <typeparamref name="T"/> at or under this object, which must be there (see <see cref="Require{T}"/>).</summary>
    public T RequireInChildren<T>(bool includeInactive = false)
        where T : class => FindInChildren<T>(includeInactive) ?? throw Missing(typeof(T), "at or under its object");

    private InvalidOperationException Missing(Type type, string where) => new($"{this} needs a {type.Name} {where}, and there is none.");

    public override string ToString() => _object == null ? GetType().Name : $"{_object.Path} ({GetType().Name})";

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(Component? a, Component? b)
    {
        bool aNone = a is null || a.IsDestroyed;
        bool bNone = b is null || b.IsDestroyed;
        if (aNone || bNone)
        {
            return aNone && bNone;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);
}
