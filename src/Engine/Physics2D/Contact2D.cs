using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// What a contact handler learns about the other side of a contact: its collider, its body (none for a bodiless
/// collider) and its object. Collisions also carry a world contact point and a normal.
/// </summary>
public readonly struct Contact2D
{
    internal Contact2D(Collider2D collider, Body2D? body, Collider2D ownCollider, Vector2 point, Vector2 normal)
    {
        Collider = collider;
        Body = body;
        Object = body is not null ? body.Object : collider.Object;
        OwnCollider = ownCollider;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other side's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The other side's body, or none when its collider is static.</summary>
    public Body2D? Body { get; }

    /// <summary>The other side's object: the body's object when there is a body, else the collider's.</summary>
    public SceneObject Object { get; }

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D OwnCollider { get; }

    /// <summary>A world point of the contact (collisions only; zero for triggers).</summary>
    public Vector2 Point { get; }

    /// <summary>Unit direction from the other side towards the receiver: the way the receiver is pushed (collisions only).</summary>
    public Vector2 Normal { get; }
}
