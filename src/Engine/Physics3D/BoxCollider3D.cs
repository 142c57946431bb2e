using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>A box turned with its object; <see cref="Size"/> is in local units and scales with the object.</summary>
public sealed class BoxCollider3D : Collider3D
{
    [SceneSet]
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override Shape3D ComputeShape()
    {
        Transform t = Transform;
        return Shape3D.Box(t.ToWorldPoint(Center), t.Rotation, _size * t.WorldScale * 0.5f);
    }
}
