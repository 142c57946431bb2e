using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// The per-step data of one collider slot. The local pose is in the frame of its body (of the world for a bodiless
/// collider); the world pose and bounds are derived from it every step. Sizes are world units, already scaled.
/// </summary>
internal struct ColliderState
{
    public int Body;
    public int Id;
    public ShapeKind2D Shape;
    public Vector2 LocalCenter;
    public float LocalAngle;
    public float Radius;
    public Vector2 HalfSize;
    public Vector2 Center;
    public Vector2 AxisX;
    public Vector2 Min;
    public Vector2 Max;
    public float Friction;
    public float Bounciness;
    public int Layer;
    public int SeenVersion;
    public bool IsTrigger;
    public bool Dirty;
    public bool InUse;

    public readonly Vector2 AxisY => new(-AxisX.Y, AxisX.X);
}
