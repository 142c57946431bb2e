using System.Numerics;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// A collider's shape in world space, recomputed when its transform moves. Kept in a plain array apart from the
/// components so that rays and steps walk flat data.
/// </summary>
internal struct Shape3D
{
    public ShapeKind Kind;

    /// <summary>Box centre, or the middle of a capsule's segment.</summary>
    public Vector3 Center;

    /// <summary>The box's unit axes in world space.</summary>
    public Vector3 AxisX;

    public Vector3 AxisY;

    public Vector3 AxisZ;

    /// <summary>Box half sizes along its own axes, world units.</summary>
    public Vector3 HalfExtents;

    /// <summary>The ends of a capsule's inner segment (equal for a sphere).</summary>
    public Vector3 PointA;

    public Vector3 PointB;

    public float Radius;

    public Vector3 Min;

    public Vector3 Max;

    public static Shape3D Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new Shape3D
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
        };
        Vector3 reach = (Vector3.Abs(shape.AxisX) * shape.HalfExtents.X) + (Vector3.Abs(shape.AxisY) * shape.HalfExtents.Y) + (Vector3.Abs(shape.AxisZ) * shape.HalfExtents.Z);
        shape.Min = center - reach;
        shape.Max = center + reach;
        return shape;
    }

    public static Shape3D Capsule(Vector3 a, Vector3 b, float radius)
    {
        var shape = new Shape3D
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            PointA = a,
            PointB = b,
            Radius = MathF.Abs(radius),
        };
        var r = new Vector3(shape.Radius);
        shape.Min = Vector3.Min(a, b) - r;
        shape.Max = Vector3.Max(a, b) + r;
        return shape;
    }

    public readonly Vector3 ToLocal(Vector3 world)
    {
        Vector3 d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToLocal(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly bool BoundsOverlap(in Shape3D other, float margin) =>
        Min.X - margin <= other.Max.X && other.Min.X - margin <= Max.X
        && Min.Y - margin <= other.Max.Y && other.Min.Y - margin <= Max.Y
        && Min.Z - margin <= other.Max.Z && other.Min.Z - margin <= Max.Z;

    public void Translate(Vector3 offset)
    {
        Center += offset;
        PointA += offset;
        PointB += offset;
        Min += offset;
        Max += offset;
    }
}
