/*
 * Keeps one body's simulation values in a slot that Body2D reads and writes by index; while the
 * body has a slot, its velocity, force and torque live here instead of in its own fields.
 */
using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>The per-step data of one body slot. Angles in radians, angular velocity in radians per second.</summary>
internal struct BodyState
{
    public Vector2 Position;
    public float Angle;
    public Vector2 Velocity;
    public float AngularVelocity;
    public Vector2 Force;
    public float Torque;
    public float Mass;
    public float InvMass;
    public float InvInertia;
    public float GravityScale;
    public float LinearDrag;
    public float AngularDrag;
    /// <summary>
    /// MoveTo and TurnTo raise HasMove and HasMoveAngle, which tell a target of zero from no
    /// request.
    /// </summary>
    public Vector2 MoveTarget;
    public float MoveAngle;
    public Vector2 KeptVelocity;
    public float KeptAngularVelocity;
    public float ShapeArea;
    public float ShapeMoment;
    public int SeenVersion;
    public BodyMode Mode;
    public bool HasMove;
    public bool HasMoveAngle;
    public bool FreezeRotation;
    public bool ReportKinematicContacts;
    public bool MassDirty;
    public bool Moved;
    public bool InUse;
}
