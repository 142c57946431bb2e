using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>Overlap queries against the collider poses of the last step (or of their registration, if later).</summary>
public sealed partial class Physics2DWorld
{
    /// <summary>The first enabled collider that contains the world point, on a layer in <paramref name="layerMask"/>.</summary>
    public Collider2D? FindAtPoint(Vector2 point, uint layerMask = uint.MaxValue) => Overlap(PointProbe(point), layerMask, null);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider that contains the point; returns their count.</summary>
    public int FindAtPoint(Vector2 point, List<Collider2D> results, uint layerMask = uint.MaxValue)
    {
        results.Clear();
        Overlap(PointProbe(point), layerMask, results);
        return results.Count;
    }

    /// <summary>The first enabled collider that overlaps the circle, on a layer in <paramref name="layerMask"/>.</summary>
    public Collider2D? FindInCircle(Vector2 center, float radius, uint layerMask = uint.MaxValue) =>
        Overlap(CircleProbe(center, radius), layerMask, null);

    public int FindInCircle(Vector2 center, float radius, List<Collider2D> results, uint layerMask = uint.MaxValue)
    {
        results.Clear();
        Overlap(CircleProbe(center, radius), layerMask, results);
        return results.Count;
    }

    private static ColliderState PointProbe(Vector2 point) => CircleProbe(point, 0f);

    private static ColliderState CircleProbe(Vector2 center, float radius) => new()
    {
        Shape = ShapeKind2D.Circle,
        Center = center,
        Radius = radius,
        AxisX = Vector2.UnitX,
        Min = center - new Vector2(radius),
        Max = center + new Vector2(radius),
    };

    private Collider2D? Overlap(in ColliderState probe, uint layerMask, List<Collider2D>? results)
    {
        Manifold2D manifold = default;
        for (int i = 0; i < _proxyCount; i++)
        {
            int slot = _proxies[i];
            ref ColliderState c = ref _colliders[slot];
            if ((layerMask & (1u << (c.Layer & 31))) == 0
                || c.Min.X > probe.Max.X || c.Max.X < probe.Min.X || c.Min.Y > probe.Max.Y || c.Max.Y < probe.Min.Y
                || !NarrowPhase2D.Collide(probe, c, ref manifold))
            {
                continue;
            }

            if (results is null)
            {
                return _colliderOwners[slot];
            }

            results.Add(_colliderOwners[slot]!);
        }

        return null;
    }
}
