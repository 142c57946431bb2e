/*
 * Gathers contact points in fixed fields, so filling a manifold needs no array. NarrowPhase2D sets
 * Count to zero and then calls Add; fields beyond Count may hold values of an earlier pair.
 */
using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>Up to two contact points between two shapes; the normal points from the first shape to the second.</summary>
internal struct Manifold2D
{
    public Vector2 Normal;
    public int Count;
    public Vector2 Point0;
    public Vector2 Point1;
    public float Separation0;
    public float Separation1;
    public int Id0;
    public int Id1;

    /// <summary>
    /// Expects Count to be 0 or 1: the first point goes to slot 0, the next to slot 1.
    /// </summary>
    public void Add(Vector2 point, float separation, int id)
    {
        if (Count == 0)
        {
            Point0 = point;
            Separation0 = separation;
            Id0 = id;
        }
        else
        {
            Point1 = point;
            Separation1 = separation;
            Id1 = id;
        }

        Count++;
    }

    public readonly Vector2 Point(int index) => index == 0 ? Point0 : Point1;

    public readonly float Separation(int index) => index == 0 ? Separation0 : Separation1;

    public readonly int Id(int index) => index == 0 ? Id0 : Id1;
}
