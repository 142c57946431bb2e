using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// A capsule along the object's local y axis: <see cref="Height"/> is the whole length including both caps,
/// local units; the radius scales with the larger of the x and z scales, the height with the y scale.
/// </summary>
public sealed class CapsuleCollider3D : Collider3D
{
    [SceneSet]
    private float _radius = 0.5f;

    [SceneSet]
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    internal override Shape3D ComputeShape()
    {
        Transform t = Transform;
        Vector3 scale = t.WorldScale;
        float radius = _radius * MaxAbs(scale.X, scale.Z);
        float halfSegment = MathF.Max(0f, (_height * MathF.Abs(scale.Y) * 0.5f) - radius);
        Vector3 centre = t.ToWorldPoint(Center);
        Vector3 up = t.Up * halfSegment;
        return Shape3D.Capsule(centre - up, centre + up, radius);
    }
}
