using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// A rigid body in the x, y plane. It moves its object's transform after each physics step and carries the
/// colliders of its object and of its children (down to the next body). Removing or disabling it leaves those
/// colliders static where they are. Angles are degrees; forces act over one step of 0.02 s.
/// </summary>
public sealed partial class Body2D : Behaviour
{
    [SceneSet]
    private BodyKind2D _kind = BodyKind2D.Dynamic;

    [SceneSet]
    private float _mass = 1f;

    [SceneSet]
    private float _gravityScale = 1f;

    [SceneSet]
    private float _linearDrag;

    [SceneSet]
    private float _angularDrag = 0.05f;

    [SceneSet]
    private bool _freezeRotation;

    [SceneSet]
    private bool _simulated = true;

    [SceneSet]
    private bool _reportKinematicContacts;

    // Used while the body has no slot; moved into the slot when it is enabled.
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _force;
    private float _torque;
    private Physics2DWorld? _physics;

    public BodyKind2D Kind
    {
        get => _kind;
        set
        {
            _kind = value;
            Refresh();
        }
    }

    /// <summary>Mass in kilograms; the moment of inertia follows from it and the colliders' shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-6f);
            Refresh();
        }
    }

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            Refresh();
        }
    }

    /// <summary>Velocity lost per second, as a fraction: v ← v / (1 + drag × dt).</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = value;
            Refresh();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = value;
            Refresh();
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            Refresh();
        }
    }

    /// <summary>Off: the body neither moves nor is pushed, but its colliders follow the object and still report contacts.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            Refresh();
        }
    }

    /// <summary>Also report collisions with kinematic and static colliders when this body is kinematic.</summary>
    public bool ReportKinematicContacts
    {
        get => _reportKinematicContacts;
        set
        {
            _reportKinematicContacts = value;
            Refresh();
        }
    }

    internal int Slot { get; set; } = -1;

    private bool HasSlot => Slot >= 0 && _physics is not null;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => HasSlot ? _physics!.Bodies[Slot].Velocity : _velocity;
        set
        {
            if (HasSlot)
            {
                _physics!.Bodies[Slot].Velocity = value;
            }
            else
            {
                _velocity = value;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => (HasSlot ? _physics!.Bodies[Slot].AngularVelocity : _angularVelocity) / MathUtil.Deg2Rad;
        set
        {
            float radians = value * MathUtil.Deg2Rad;
            if (HasSlot)
            {
                _physics!.Bodies[Slot].AngularVelocity = radians;
            }
            else
            {
                _angularVelocity = radians;
            }
        }
    }

    /// <summary>World x, y of the body; setting it moves the object at once.</summary>
    public Vector2 Position
    {
        get => HasSlot ? _physics!.Bodies[Slot].Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float Rotation => (HasSlot ? _physics!.Bodies[Slot].Angle : Physics2DWorld.AngleOf(Transform)) / MathUtil.Deg2Rad;

    internal void TakeUnslottedState(ref BodyState state)
    {
        state.Velocity = _velocity;
        state.AngularVelocity = _angularVelocity;
        state.Force = _force;
        state.Torque = _torque;
        _force = Vector2.Zero;
        _torque = 0f;
    }

    internal void KeepUnslottedState(in BodyState state)
    {
        _velocity = state.Velocity;
        _angularVelocity = state.AngularVelocity;
    }

    internal void WriteSettings(ref BodyState state)
    {
        state.Mode = !_simulated ? BodyMode.Unsimulated : _kind == BodyKind2D.Kinematic ? BodyMode.Kinematic : _kind == BodyKind2D.Static ? BodyMode.Static : BodyMode.Dynamic;
        state.Mass = _mass;
        state.GravityScale = _gravityScale;
        state.LinearDrag = _linearDrag;
        state.AngularDrag = _angularDrag;
        state.FreezeRotation = _freezeRotation;
        state.ReportKinematicContacts = _reportKinematicContacts;
        state.MassDirty = true;
    }

    protected internal override void OnEnable()
    {
        _physics = Physics2DWorld.Install(World);
        _physics.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        if (HasSlot)
        {
            int slot = Slot;
            Slot = -1;
            _physics!.RemoveBody(this, slot);
        }
    }

    private void Refresh()
    {
        if (HasSlot)
        {
            WriteSettings(ref _physics!.Bodies[Slot]);
        }
    }
}
