using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>A solver point: offsets from both bodies' origins, effective masses, target speed and accumulated impulses.</summary>
internal struct ContactPoint2D
{
    public Vector2 OffsetA;
    public Vector2 OffsetB;
    public float NormalMass;
    public float TangentMass;
    public float Bias;
    public float NormalImpulse;
    public float TangentImpulse;
    public int Id;
}
