using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// One world's 3D physics: the registered colliders and bodies, ray casts, and the physics-step system that moves
/// bodies and reports trigger and collision contacts. Installed once per world as a service.
/// </summary>
public sealed partial class Physics3DWorld : IFrameSystem
{
    /// <summary>Objects on this layer are skipped by rays cast with the default mask.</summary>
    public const int IgnoreRaysLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaysLayer"/>.</summary>
    public const int DefaultRayLayers = ~(1 << IgnoreRaysLayer);

    // The scratch lists of a step start this big, so that a busier street than any before does not grow them mid-play.
    private const int ScratchCapacity = 256;

    private readonly World _world;
    private readonly SpatialGrid3D _grid;
    private readonly List<Body3D> _bodies = new();
    private readonly Stack<int> _freeSlots = new();
    private readonly List<int> _candidates = new(ScratchCapacity);
    private Collider3D?[] _colliders = new Collider3D?[64];
    private Shape3D[] _shapes = new Shape3D[64];
    private Transform?[] _transforms = new Transform?[64];
    private int[] _seenTransform = new int[64];
    private int[] _seenShape = new int[64];
    private int _slotCount;
    private int _nextId = 1;
    private bool _linksDirty;

    private Physics3DWorld(World world, Physics3DSettings settings)
    {
        _world = world;
        Settings = settings;
        _grid = new SpatialGrid3D(settings.CellSize);
    }

    public Physics3DSettings Settings { get; }

    public FramePhase Phase => FramePhase.PhysicsStep;

    public int Order => FrameOrder.Physics3D;

    /// <summary>The world's 3D physics, created and added as a service and a physics-step system on first use.</summary>
    public static Physics3DWorld Install(World world, Physics3DSettings? settings = null)
    {
        Physics3DWorld? physics = world.GetService<Physics3DWorld>();
        if (physics is null)
        {
            physics = new Physics3DWorld(world, settings ?? new Physics3DSettings());
            world.AddService(physics);
            world.AddSystem(physics);
        }

        return physics;
    }

    /// <summary>
    /// The nearest collider along a ray from <paramref name="origin"/> within <paramref name="maxDistance"/> world units,
    /// on a layer of <paramref name="layerMask"/>. Colliders the ray starts inside are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit3D hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRayLayers, bool hitTriggers = true)
    {
        hit = default;
        float length = direction.Length();
        if (length < MathUtil.NearZeroSquared || !(maxDistance > 0f))
        {
            return false;
        }

        SyncShapes();
        Vector3 unit = direction / length;
        var visitor = new RayVisitor(_colliders, _shapes, origin, unit, maxDistance, layerMask, hitTriggers);
        _grid.Walk(origin, unit, maxDistance, ref visitor);
        if (visitor.BestSlot < 0)
        {
            return false;
        }

        hit = new RayHit3D(_colliders[visitor.BestSlot]!, origin + (unit * visitor.BestDistance), visitor.BestNormal, visitor.BestDistance);
        return true;
    }

    /// <summary>Adds every enabled collider overlapping a sphere on a layer of <paramref name="layerMask"/> to <paramref name="results"/>.</summary>
    public void FindInSphere(Vector3 center, float radius, List<Collider3D> results, int layerMask = ~0, bool hitTriggers = true)
    {
        SyncShapes();
        Shape3D probe = Shape3D.Capsule(center, center, radius);
        _candidates.Clear();
        _grid.Query(probe.Min, probe.Max, _candidates);
        for (int i = 0; i < _candidates.Count; i++)
        {
            int slot = _candidates[i];
            Collider3D? c = _colliders[slot];
            if (c is null || (!hitTriggers && c.IsTrigger) || ((1 << c.Object.Layer) & layerMask) == 0)
            {
                continue;
            }

            if (probe.BoundsOverlap(_shapes[slot], 0f) && ShapeContacts.Penetration(probe, _shapes[slot], 0f, out _, out _))
            {
                results.Add(c);
            }
        }
    }

    void IFrameSystem.Run(World world)
    {
        _step++;
        Relink();
        _grid.KeepSpares();
        SyncShapes();
        MoveBodies(WorldTime.FixedDeltaTime);
        FindTriggerPairs();
        CloseStalePairs();
        DispatchContacts();
    }

    internal void Register(Collider3D collider)
    {
        if (collider.Slot >= 0)
        {
            return;
        }

        int slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : _slotCount++;
        if (slot >= _colliders.Length)
        {
            int size = _colliders.Length * 2;
            Array.Resize(ref _colliders, size);
            Array.Resize(ref _shapes, size);
            Array.Resize(ref _transforms, size);
            Array.Resize(ref _seenTransform, size);
            Array.Resize(ref _seenShape, size);
        }

        collider.Physics = this;
        collider.Slot = slot;
        collider.Id = _nextId++;
        _colliders[slot] = collider;
        _transforms[slot] = collider.Transform;
        Refresh(slot);
        _linksDirty = true;
    }

    internal void Unregister(Collider3D collider)
    {
        int slot = collider.Slot;
        if (slot < 0)
        {
            return;
        }

        _grid.Remove(slot);
        _colliders[slot] = null;
        _transforms[slot] = null;
        _freeSlots.Push(slot);
        collider.Slot = -1;
        collider.Body?.Colliders.Remove(collider);
        collider.Body = null;
        _linksDirty = true;
    }

    internal void Register(Body3D body)
    {
        if (!_bodies.Contains(body))
        {
            body.Physics = this;
            _bodies.Add(body);
            _linksDirty = true;
        }
    }

    internal void Unregister(Body3D body)
    {
        _bodies.Remove(body);
        body.Physics = null;
        _linksDirty = true;
    }

    /// <summary>Rebuilds the shapes of colliders whose transform or settings changed since they were last read.</summary>
    internal void SyncShapes()
    {
        Transform?[] transforms = _transforms;
        int[] seen = _seenTransform;
        for (int slot = 0; slot < _slotCount; slot++)
        {
            Transform? t = transforms[slot];
            if (t is not null && (t.Version != seen[slot] || _colliders[slot]!.ShapeVersion != _seenShape[slot]))
            {
                Refresh(slot);
            }
        }
    }

    private void Refresh(int slot)
    {
        Collider3D c = _colliders[slot]!;
        _seenTransform[slot] = _transforms[slot]!.Version;
        _seenShape[slot] = c.ShapeVersion;
        _shapes[slot] = c.ComputeShape();
        _grid.Set(slot, _shapes[slot].Min, _shapes[slot].Max);
    }

    /// <summary>Ties each collider to the nearest running body on its object or above, after bodies or colliders came or went.</summary>
    private void Relink()
    {
        if (!_linksDirty)
        {
            return;
        }

        _linksDirty = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Colliders.Clear();
        }

        for (int slot = 0; slot < _slotCount; slot++)
        {
            Collider3D? c = _colliders[slot];
            if (c is null)
            {
                continue;
            }

            Body3D? body = null;
            for (Transform? t = c.Transform; t is not null && body is null; t = t.Parent)
            {
                Body3D? candidate = t.Object.Get<Body3D>();
                if (candidate is not null && candidate.IsActiveAndEnabled)
                {
                    body = candidate;
                }
            }

            c.Body = body;
            body?.Colliders.Add(c);
        }
    }
}
