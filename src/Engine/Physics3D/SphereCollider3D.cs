/*
 * Gives the physics code a sphere as a capsule with coinciding end points, rebuilt from the
 * object's transform.
 */
using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>A sphere; its radius (local units) grows with the object's largest scale.</summary>
public sealed class SphereCollider3D : Collider3D
{
    [SceneSet]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // Stored before ShapeChanged, so a shape computed in response sees the new radius.
            _radius = value;
            ShapeChanged();
        }
    }

    internal override Shape3D ComputeShape()
    {
        Transform t = Transform;
        Vector3 scale = t.WorldScale;
        Vector3 centre = t.ToWorldPoint(Center);
        // Radius 0.5 under scale (1, 3, 2) becomes 1.5.
        return Shape3D.Capsule(centre, centre, _radius * MaxAbs(scale.X, MaxAbs(scale.Y, scale.Z)));
    }
}
