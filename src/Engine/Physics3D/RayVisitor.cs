/*
 * Tests each slot a ray's grid walk offers and remembers the closest hit. Raycast passes it by ref
 * and reads the Best values after the walk; a copy would lose them. Each visit returns the best
 * distance so far, infinity until something is hit.
 */
using System.Numerics;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>Keeps the nearest hit among the slots a ray's grid walk meets.</summary>
internal struct RayVisitor : IGridVisitor
{
    private readonly Collider3D?[] _colliders;
    private readonly Shape3D[] _shapes;
    private readonly Vector3 _origin;
    private readonly Vector3 _direction;
    private readonly float _maxDistance;
    private readonly int _layerMask;
    private readonly bool _hitTriggers;

    public RayVisitor(Collider3D?[] colliders, Shape3D[] shapes, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        _colliders = colliders;
        _shapes = shapes;
        _origin = origin;
        _direction = direction;
        _maxDistance = maxDistance;
        _layerMask = layerMask;
        _hitTriggers = hitTriggers;
        // Stays -1 when nothing is hit, which Raycast checks first.
        BestSlot = -1;
        BestDistance = float.PositiveInfinity;
        BestNormal = default;
    }

    public int BestSlot { get; private set; }

    public float BestDistance { get; private set; }

    public Vector3 BestNormal { get; private set; }

    public float Visit(int slot)
    {
        Collider3D? c = _colliders[slot];
        if (c is null || (!_hitTriggers && c.IsTrigger) || ((1 << c.Object.Layer) & _layerMask) == 0)
        {
            return BestDistance;
        }

        // With a maximum of 50 and a best of 12, the next cast is limited to 12. The strict
        // comparison below keeps the earlier slot on a tie.
        float limit = MathF.Min(_maxDistance, BestDistance);
        if (ShapeRays.Cast(_shapes[slot], _origin, _direction, limit, out float distance, out Vector3 normal) && distance < BestDistance)
        {
            BestSlot = slot;
            BestDistance = distance;
            BestNormal = normal;
        }

        return BestDistance;
    }
}
