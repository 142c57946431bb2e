using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// The 2D simulation of one world: a service that bodies and colliders register with, and the system that runs
/// one simulation step per physics step, followed by the contact handlers of that step.
/// </summary>
public sealed partial class Physics2DWorld : IFrameSystem
{
    // Slot 0 of the bodies is the immovable ground that bodiless colliders belong to.
    private const int Ground = 0;

    private readonly World _world;
    private BodyState[] _bodies = new BodyState[64];
    private Body2D?[] _bodyOwners = new Body2D?[64];
    private ColliderState[] _colliders = new ColliderState[64];
    private Collider2D?[] _colliderOwners = new Collider2D?[64];
    // Freed slots are listed for reuse; room for as many as the arrays start with, so the first shots and splashes
    // to go do not grow the lists.
    private readonly List<int> _freeBodies = new(64);
    private readonly List<int> _freeColliders = new(64);
    private int _bodyEnd = 1;
    private int _colliderEnd;
    private int _nextColliderId = 1;

    private Physics2DWorld(World world, Physics2DSettings settings)
    {
        _world = world;
        Settings = settings;
        _bodies[Ground] = new BodyState { Mode = BodyMode.Static, InUse = true };
    }

    public Physics2DSettings Settings { get; }

    public FramePhase Phase => FramePhase.PhysicsStep;

    public int Order => FrameOrder.Physics2D;

    /// <summary>Physics steps simulated so far.</summary>
    public int StepCount { get; private set; }

    internal BodyState[] Bodies => _bodies;

    /// <summary>The world's 2D physics, created with <paramref name="settings"/> (or defaults) on the first call.</summary>
    public static Physics2DWorld Install(World world, Physics2DSettings? settings = null)
    {
        Physics2DWorld? existing = world.GetService<Physics2DWorld>();
        if (existing is not null)
        {
            return existing;
        }

        var physics = new Physics2DWorld(world, settings ?? new Physics2DSettings());
        world.AddService(physics);
        world.AddSystem(physics);
        return physics;
    }

    public void Run(World world) => Step(WorldTime.FixedDeltaTime);

    /// <summary>Rotation about z in radians of a transform: the angle of its turned x axis in the x, y plane.</summary>
    internal static float AngleOf(Transform transform)
    {
        Vector3 x = Vector3.Transform(Vector3.UnitX, transform.Rotation);
        return MathF.Atan2(x.Y, x.X);
    }

    internal Body2D? BodyOf(Collider2D collider)
    {
        if (collider.Slot < 0)
        {
            return null;
        }

        return _bodyOwners[_colliders[collider.Slot].Body];
    }

    internal void AddBody(Body2D body)
    {
        int slot = TakeSlot(_freeBodies, ref _bodyEnd, ref _bodies, ref _bodyOwners);
        ref BodyState state = ref _bodies[slot];
        state = new BodyState { InUse = true };
        body.WriteSettings(ref state);
        body.TakeUnslottedState(ref state);
        ReadPose(ref state, body.Transform);
        _bodyOwners[slot] = body;
        body.Slot = slot;
        ReattachColliders(body.Transform);
    }

    internal void RemoveBody(Body2D body, int slot)
    {
        body.KeepUnslottedState(_bodies[slot]);
        _bodies[slot] = default;
        _bodyOwners[slot] = null;
        _freeBodies.Add(slot);
        for (int i = 0; i < _colliderEnd; i++)
        {
            if (_colliders[i].InUse && _colliders[i].Body == slot)
            {
                _colliders[i].Body = FindBody(_colliderOwners[i]!);
                _colliders[i].Dirty = true;
            }
        }
    }

    internal void AddCollider(Collider2D collider)
    {
        int slot = TakeSlot(_freeColliders, ref _colliderEnd, ref _colliders, ref _colliderOwners);
        _colliders[slot] = new ColliderState
        {
            InUse = true,
            Id = _nextColliderId++,
            Body = FindBody(collider),
            Dirty = true,
        };
        _colliderOwners[slot] = collider;
        collider.Slot = slot;
        RefreshCollider(slot);
        AddProxy(slot);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        int slot = collider.Slot;
        if (slot < 0)
        {
            return;
        }

        EndPairsOf(slot);
        RemoveProxy(slot);
        _bodies[_colliders[slot].Body].MassDirty = true;
        _colliders[slot] = default;
        _colliderOwners[slot] = null;
        _freeColliders.Add(slot);
        collider.Slot = -1;
    }

    internal void MarkColliderChanged(Collider2D collider)
    {
        if (collider.Slot >= 0)
        {
            _colliders[collider.Slot].Dirty = true;
        }
    }

    private static int TakeSlot<T, TOwner>(List<int> free, ref int end, ref T[] states, ref TOwner[] owners)
    {
        if (free.Count > 0)
        {
            int slot = free[^1];
            free.RemoveAt(free.Count - 1);
            return slot;
        }

        if (end == states.Length)
        {
            Array.Resize(ref states, states.Length * 2);
            Array.Resize(ref owners, owners.Length * 2);
        }

        return end++;
    }

    /// <summary>The slot of the nearest enabled body on the collider's object or a parent; the ground when none.</summary>
    private static int FindBody(Collider2D collider)
    {
        for (Transform? t = collider.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Body2D body && body.Slot >= 0)
                {
                    return body.Slot;
                }
            }
        }

        return Ground;
    }

    /// <summary>Gives the colliders under a new body's object to the nearest body again.</summary>
    private void ReattachColliders(Transform root)
    {
        for (int i = 0; i < _colliderEnd; i++)
        {
            if (!_colliders[i].InUse || !_colliderOwners[i]!.Transform.IsChildOf(root))
            {
                continue;
            }

            int body = FindBody(_colliderOwners[i]!);
            if (body != _colliders[i].Body)
            {
                _bodies[_colliders[i].Body].MassDirty = true;
                _colliders[i].Body = body;
                _colliders[i].Dirty = true;
            }
        }
    }

    private static void ReadPose(ref BodyState state, Transform transform)
    {
        Vector3 p = transform.Position;
        state.Position = new Vector2(p.X, p.Y);
        state.Angle = AngleOf(transform);
        state.TransformAngle = state.Angle;
        state.SeenVersion = transform.Version;
    }
}
