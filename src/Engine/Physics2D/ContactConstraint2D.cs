using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>One solid pair in the solver; its points are at 2 × index and 2 × index + 1 of the point array.</summary>
internal struct ContactConstraint2D
{
    public int BodyA;
    public int BodyB;
    public int Pair;
    public int Count;
    public Vector2 Normal;
    public float Friction;
    public float Restitution;
}
