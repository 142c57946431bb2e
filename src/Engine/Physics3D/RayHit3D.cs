using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>The nearest collider a ray met.</summary>
public readonly struct RayHit3D
{
    public RayHit3D(Collider3D collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider3D Collider { get; }

    public SceneObject Object => Collider.Object;

    public Body3D? Body => Collider.Body;

    /// <summary>Where the ray enters the collider, world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Outward unit normal of the surface at <see cref="Point"/>.</summary>
    public Vector3 Normal { get; }

    /// <summary>From the ray's origin to <see cref="Point"/>, world units.</summary>
    public float Distance { get; }
}
