using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>What a contact handler is told about the other side of a contact.</summary>
public readonly struct Contact3D
{
    public Contact3D(Collider3D collider, Body3D? body, Vector3 normal)
    {
        Collider = collider;
        Body = body;
        Object = collider.Object;
        Normal = normal;
    }

    /// <summary>The other side's collider (it may have been destroyed by an earlier hook of the same report).</summary>
    public Collider3D Collider { get; }

    /// <summary>The body the other collider moves with, if any.</summary>
    public Body3D? Body { get; }

    public SceneObject Object { get; }

    /// <summary>For collisions, the unit direction from the other side towards the receiver; zero for triggers.</summary>
    public Vector3 Normal { get; }
}
