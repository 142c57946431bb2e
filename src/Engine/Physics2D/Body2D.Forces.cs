using System.Numerics;
using CartridgeDuel.Engine.Mathematics;

namespace CartridgeDuel.Engine.Physics2D;

public sealed partial class Body2D
{
    /// <summary>A force in newtons over the next step: the velocity changes by force / mass × 0.02 s.</summary>
    public void AddForce(Vector2 force)
    {
        if (HasSlot)
        {
            _physics!.Bodies[Slot].Force += force;
        }
        else
        {
            _force += force;
        }
    }

    /// <summary>A torque in newton metres over the next step.</summary>
    public void AddTorque(float torque)
    {
        if (HasSlot)
        {
            _physics!.Bodies[Slot].Torque += torque;
        }
        else
        {
            _torque += torque;
        }
    }

    /// <summary>An instant change of momentum: the velocity changes by impulse / mass at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (_kind == BodyKind2D.Dynamic)
        {
            Velocity += impulse / _mass;
        }
    }

    /// <summary>Moves the body to a world x, y during the next step, pushing dynamic bodies on the way; it is there after that step.</summary>
    public void MoveTo(Vector2 target)
    {
        if (HasSlot)
        {
            ref BodyState state = ref _physics!.Bodies[Slot];
            state.MoveTarget = target;
            state.HasMove = true;
        }
        else
        {
            Position = target;
        }
    }

    /// <summary>Turns the body to a rotation about z in degrees during the next step.</summary>
    public void TurnTo(float degrees)
    {
        if (HasSlot)
        {
            ref BodyState state = ref _physics!.Bodies[Slot];
            state.MoveAngle = degrees * MathUtil.Deg2Rad;
            state.HasMoveAngle = true;
        }
        else
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
        }
    }
}
