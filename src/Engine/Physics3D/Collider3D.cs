using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// A solid or trigger volume that takes part in the world's 3D physics while it is enabled on an active object.
/// Its placement is read from its transform every step, so tweens and direct position writes move it too.
/// The object's layer decides which rays see it.
/// </summary>
public abstract class Collider3D : Behaviour
{
    [SceneSet]
    private bool _isTrigger;

    [SceneSet]
    private Vector3 _center;

    /// <summary>A trigger reports overlaps but never blocks a body or stops.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape's centre from the object's pivot, local units.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with: the nearest running one on this object or above.</summary>
    public Body3D? Body { get; internal set; }

    /// <summary>Position in the world's flat shape arrays while registered, else -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Identity of one registration; never reused, so contact pairs of a removed collider cannot be mistaken for a new one.</summary>
    internal int Id { get; set; }

    /// <summary>Grows when a shape setting changes, so the next step rebuilds the world shape.</summary>
    internal int ShapeVersion { get; private set; }

    internal Physics3DWorld? Physics { get; set; }

    /// <summary>The shape in world space from the current transform.</summary>
    internal abstract Shape3D ComputeShape();

    protected void ShapeChanged() => ShapeVersion++;

    protected internal sealed override void OnEnable() => Physics3DWorld.Install(World).Register(this);

    protected internal sealed override void OnDisable() => Physics?.Unregister(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
