using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// Moves its object by its velocity every physics step, with the colliders on this object and below it.
/// A moving body slides along solid colliders and pushes other moving bodies out of its way; a kinematic body
/// is moved only by its transform and blocks others like a wall. Collisions push but never spin a body.
/// </summary>
public sealed class Body3D : Behaviour
{
    [SceneSet]
    private bool _isKinematic;

    [SceneSet]
    private bool _useGravity = true;

    [SceneSet]
    private bool _freezeRotation;

    [SceneSet]
    private float _mass = 1f;

    public bool IsKinematic
    {
        get => _isKinematic;
        set => _isKinematic = value;
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    /// <summary>When set, the angular velocity does not turn the object (its rotation stays the game's to set).</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set => _freezeRotation = value;
    }

    /// <summary>Shares the push between two moving bodies: the lighter one gives way more.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(value, 1e-4f);
    }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World-space axis times radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Moving under physics: running and not kinematic.</summary>
    public bool IsMoving => IsActiveAndEnabled && !_isKinematic;

    // Made with room for a few, so that the step that first links a body spawned mid-game to its colliders allocates nothing.
    internal List<Collider3D> Colliders { get; } = new(4);

    internal Physics3DWorld? Physics { get; set; }

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> / mass (mass × world units per second).</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / _mass;

    /// <summary>
    /// Drops all rotational motion: the angular velocity becomes zero. Contacts here add no spin, so after this the body
    /// turns only when the game turns it.
    /// </summary>
    public void ResetInertia() => AngularVelocity = Vector3.Zero;

    protected internal override void OnEnable() => Physics3DWorld.Install(World).Register(this);

    protected internal override void OnDisable() => Physics?.Unregister(this);
}
