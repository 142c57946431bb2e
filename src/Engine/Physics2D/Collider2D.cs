using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// A shape on a scene object. It belongs to the nearest enabled <see cref="Body2D"/> on its object or a parent;
/// without one it is static and follows its transform. Disabling it ends its contacts (their exits are reported).
/// </summary>
public abstract class Collider2D : Behaviour
{
    [SceneSet]
    private Vector2 _offset;

    [SceneSet]
    private bool _isTrigger;

    [SceneSet]
    private float _friction = 0.4f;

    [SceneSet]
    private float _bounciness;

    private Physics2DWorld? _physics;

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkChanged();
        }
    }

    /// <summary>A trigger reports enter, stay and exit and never pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            MarkChanged();
        }
    }

    /// <summary>Coulomb friction coefficient; a pair uses the geometric mean of its two.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            MarkChanged();
        }
    }

    /// <summary>Restitution from 0 (no bounce) to 1; a pair uses the larger of its two.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            MarkChanged();
        }
    }

    /// <summary>The body this collider moves with, or none when it is static.</summary>
    public Body2D? AttachedBody => _physics?.BodyOf(this);

    internal int Slot { get; set; } = -1;

    internal abstract ShapeKind2D Shape { get; }

    /// <summary>Writes the shape's size in world units for the object's lossy scale.</summary>
    internal abstract void WriteSize(ref ColliderState state, Vector2 scale);

    protected internal override void OnEnable()
    {
        _physics = Physics2DWorld.Install(World);
        _physics.AddCollider(this);
    }

    protected internal override void OnDisable() => _physics?.RemoveCollider(this);

    /// <summary>Tells the world to re-read the shape's settings at the next step.</summary>
    protected void MarkChanged() => _physics?.MarkColliderChanged(this);
}
