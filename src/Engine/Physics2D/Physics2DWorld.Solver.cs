/*
 * Turns forces, requested moves and contacts into velocities and then into new poses.
 * AddConstraint, called as contacts are found, prepares each solid pair; SolveVelocities applies
 * last step's impulses and refines them in passes; StoreImpulses saves them and empties the
 * constraint list. IntegrateVelocities and IntegratePositions belong together: the first replaces
 * the velocity of a moved body and the second puts the kept one back. Push velocities live beside
 * the real ones and are cleared once they have moved the body.
 */
using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// Sequential impulses with warm starting. Overlap beyond the slop is pushed out by separate push velocities
/// solved the same way, so the correction moves bodies apart without making them bounce.
/// </summary>
public sealed partial class Physics2DWorld
{
    private ContactConstraint2D[] _constraints = new ContactConstraint2D[128];
    /// <summary>
    /// Two entries per constraint, so it has to grow together with _constraints.
    /// </summary>
    private ContactPoint2D[] _points = new ContactPoint2D[256];
    private int _constraintCount;

    private void IntegrateVelocities(float dt)
    {
        Vector2 gravity = Settings.Gravity;
        // Slot 0 is skipped here and in IntegratePositions, so its velocity and pose are not
        // advanced.
        for (int i = 1; i < _bodyEnd; i++)
        {
            ref BodyState b = ref _bodies[i];
            if (!b.InUse)
            {
                continue;
            }

            if (b.Mode == BodyMode.Dynamic)
            {
                // Velocity changes before position does, so the new position already uses this
                // step's acceleration.
                b.Velocity += dt * (gravity * b.GravityScale + b.Force * b.InvMass);
                b.AngularVelocity += dt * b.InvInertia * b.Torque;
                // Dividing slows without reversing, however large a positive drag is: drag 2 and a
                // step of 0.02 turn speed 10 into about 9.62.
                b.Velocity /= 1f + dt * b.LinearDrag;
                b.AngularVelocity /= 1f + dt * b.AngularDrag;
                if (b.HasMove)
                {
                    // A steered dynamic body travels to its target as this step's velocity, so walls and other
                    // bodies stop it on the way instead of being jumped through; its own velocity resumes after.
                    b.KeptVelocity = b.Velocity;
                    b.Velocity = (b.MoveTarget - b.Position) / dt;
                }
            }
            else if (b.Mode == BodyMode.Kinematic)
            {
                // A requested move becomes the velocity of this step, so that it pushes what it meets.
                b.KeptVelocity = b.Velocity;
                // Kept even without a requested move, because IntegratePositions restores both
                // velocities of every kinematic body.
                b.KeptAngularVelocity = b.AngularVelocity;
                if (b.HasMove)
                {
                    b.Velocity = (b.MoveTarget - b.Position) / dt;
                }

                if (b.HasMoveAngle)
                {
                    // The remainder picks the shorter way round: from 3 to -3 radians the turn is
                    // about +0.28, not -6.
                    b.AngularVelocity = MathF.IEEERemainder(b.MoveAngle - b.Angle, 2f * MathF.PI) / dt;
                }
            }

            // Cleared in every mode, so a force acts for one step and must be added again to last.
            b.Force = Vector2.Zero;
            b.Torque = 0f;
        }
    }

    private void IntegratePositions(float dt)
    {
        for (int i = 1; i < _bodyEnd; i++)
        {
            ref BodyState b = ref _bodies[i];
            if (!b.InUse)
            {
                continue;
            }

            Vector2 position = b.Position;
            float angle = b.Angle;
            if (b.Mode == BodyMode.Dynamic || b.Mode == BodyMode.Kinematic)
            {
                // The push shifts the pose but is not added to Velocity, so pushing bodies apart
                // leaves them no extra speed.
                b.Position += (b.Velocity + b.PushVelocity) * dt;
                b.Angle += (b.AngularVelocity + b.PushAngularVelocity) * dt;
                b.PushVelocity = Vector2.Zero;
                b.PushAngularVelocity = 0f;
            }

            if (b.HasMove && b.Mode == BodyMode.Dynamic)
            {
                // The position stays where contacts let the body get to, which may be short of the
                // target.
                b.Velocity = b.KeptVelocity;
            }
            else if (b.HasMove && b.Mode != BodyMode.Static)
            {
                // Kinematic bodies land exactly on the target, without rounding error; an
                // unsimulated body gets its whole move here.
                b.Position = b.MoveTarget;
            }

            if (b.HasMoveAngle && b.Mode != BodyMode.Static)
            {
                // Also turns a dynamic body straight to the angle, as IntegrateVelocities gives it
                // no turning speed for this.
                b.Angle = b.MoveAngle;
            }

            if (b.Mode == BodyMode.Kinematic)
            {
                b.Velocity = b.KeptVelocity;
                b.AngularVelocity = b.KeptAngularVelocity;
            }

            b.HasMove = false;
            b.HasMoveAngle = false;
            // Compared with the pose at the start of this method, so a move to the same place does
            // not count.
            b.Moved = b.Position != position || b.Angle != angle;
        }
    }

    private void AddConstraint(int a, int b, int pairIndex, float dt)
    {
        // Growing comes before the refs are taken, since a ref into the old array would write to a
        // discarded copy.
        if (_constraintCount == _constraints.Length)
        {
            Array.Resize(ref _constraints, _constraints.Length * 2);
            Array.Resize(ref _points, _points.Length * 2);
        }

        ref ColliderState ca = ref _colliders[a];
        ref ColliderState cb = ref _colliders[b];
        int index = _constraintCount++;
        ref ContactConstraint2D c = ref _constraints[index];
        c.BodyA = ca.Body;
        c.BodyB = cb.Body;
        c.Pair = pairIndex;
        c.Count = _manifold.Count;
        c.Normal = _manifold.Normal;
        // The geometric mean: 0.4 and 0.9 give 0.6, and a zero on either side removes friction.
        // Bounciness takes the larger value instead.
        c.Friction = MathF.Sqrt(ca.Friction * cb.Friction);
        c.Restitution = MathF.Max(ca.Bounciness, cb.Bounciness);

        ref BodyState bodyA = ref _bodies[c.BodyA];
        ref BodyState bodyB = ref _bodies[c.BodyB];
        ref PairState pair = ref _pairs[pairIndex];
        Vector2 n = c.Normal;
        Vector2 t = Tangent(n);
        for (int k = 0; k < c.Count; k++)
        {
            ref ContactPoint2D p = ref _points[2 * index + k];
            Vector2 at = _manifold.Point(k);
            p.OffsetA = at - bodyA.Position;
            p.OffsetB = at - bodyB.Position;
            p.NormalMass = EffectiveMass(bodyA, bodyB, p.OffsetA, p.OffsetB, n);
            p.TangentMass = EffectiveMass(bodyA, bodyB, p.OffsetA, p.OffsetB, t);
            p.Id = _manifold.Id(k);

            // With the default settings and a step of 0.02, an overlap of 0.03 leaves a depth of
            // 0.025 and asks for a push speed of 0.25. Overlap within the slop asks for none.
            float depth = -_manifold.Separation(k) - Settings.PenetrationSlop;
            p.PushBias = depth > 0f ? MathF.Min(Settings.CorrectionFactor / dt * depth, Settings.MaxCorrectionSpeed) : 0f;
            p.PushImpulse = 0f;
            float approach = Vector2.Dot(RelativeVelocity(bodyA.Velocity, bodyA.AngularVelocity, bodyB.Velocity, bodyB.AngularVelocity, p), n);
            // Approach is negative while the bodies close in: restitution 0.5 at -4 sets a target
            // speed of +2. It is taken here, before solving changes the velocities.
            p.Bias = c.Restitution > 0f && approach < -Settings.BounceThreshold ? -c.Restitution * approach : 0f;
            p.NormalImpulse = 0f;
            p.TangentImpulse = 0f;
            // Impulses carry over only to a point with the same id; others start from zero. Count
            // is checked because 0 is a real id as well as the value in an empty pair.
            if (pair.Count > 0 && pair.Id0 == p.Id)
            {
                p.NormalImpulse = pair.NormalImpulse0;
                p.TangentImpulse = pair.TangentImpulse0;
            }
            else if (pair.Count > 1 && pair.Id1 == p.Id)
            {
                p.NormalImpulse = pair.NormalImpulse1;
                p.TangentImpulse = pair.TangentImpulse1;
            }
        }
    }

    private void SolveVelocities()
    {
        // Warm start: all stored impulses are applied before the first pass, so a lasting contact
        // begins near its solution and needs fewer passes.
        for (int i = 0; i < _constraintCount; i++)
        {
            ref ContactConstraint2D c = ref _constraints[i];
            for (int k = 0; k < c.Count; k++)
            {
                ref ContactPoint2D p = ref _points[2 * i + k];
                ApplyImpulse(ref _bodies[c.BodyA], ref _bodies[c.BodyB], p, c.Normal * p.NormalImpulse + Tangent(c.Normal) * p.TangentImpulse);
            }
        }

        // At least one pass runs, even when the setting is zero or negative.
        int iterations = Math.Max(1, Settings.VelocityIterations);
        for (int iteration = 0; iteration < iterations; iteration++)
        {
            for (int i = 0; i < _constraintCount; i++)
            {
                ref ContactConstraint2D c = ref _constraints[i];
                ref BodyState a = ref _bodies[c.BodyA];
                ref BodyState b = ref _bodies[c.BodyB];
                Vector2 n = c.Normal;
                Vector2 t = Tangent(n);
                for (int k = 0; k < c.Count; k++)
                {
                    ref ContactPoint2D p = ref _points[2 * i + k];
                    float vt = Vector2.Dot(RelativeVelocity(a.Velocity, a.AngularVelocity, b.Velocity, b.AngularVelocity, p), t);
                    // Friction is bounded by the normal impulse gathered so far. That is never
                    // below zero, so the clamp's lower limit stays at or below its upper one.
                    float limit = c.Friction * p.NormalImpulse;
                    float tangent = Math.Clamp(p.TangentImpulse - p.TangentMass * vt, -limit, limit);
                    // The change of the friction impulse, not a time step; only the change is
                    // applied, as the rest already acts on the bodies.
                    float dt = tangent - p.TangentImpulse;
                    p.TangentImpulse = tangent;
                    ApplyImpulse(ref a, ref b, p, t * dt);

                    float vn = Vector2.Dot(RelativeVelocity(a.Velocity, a.AngularVelocity, b.Velocity, b.AngularVelocity, p), n);
                    // The total is kept from going negative, not the change, so a pass may take
                    // back earlier impulse: a total of 3 with a correction of -5 becomes 0, and -3
                    // is applied.
                    float normal = MathF.Max(p.NormalImpulse + p.NormalMass * (p.Bias - vn), 0f);
                    float dn = normal - p.NormalImpulse;
                    p.NormalImpulse = normal;
                    ApplyImpulse(ref a, ref b, p, n * dn);

                    // The same clamped scheme on the push velocities; its impulse starts at zero
                    // in each step and is not stored.
                    float push = Vector2.Dot(RelativeVelocity(a.PushVelocity, a.PushAngularVelocity, b.PushVelocity, b.PushAngularVelocity, p), n);
                    float pushImpulse = MathF.Max(p.PushImpulse + p.NormalMass * (p.PushBias - push), 0f);
                    Vector2 pushChange = n * (pushImpulse - p.PushImpulse);
                    p.PushImpulse = pushImpulse;
                    a.PushVelocity -= pushChange * a.InvMass;
                    a.PushAngularVelocity -= a.InvInertia * Cross(p.OffsetA, pushChange);
                    b.PushVelocity += pushChange * b.InvMass;
                    b.PushAngularVelocity += b.InvInertia * Cross(p.OffsetB, pushChange);
                }
            }
        }
    }

    /// <summary>Keeps this step's impulses in the pairs, to start the next step's solve from them.</summary>
    private void StoreImpulses()
    {
        for (int i = 0; i < _constraintCount; i++)
        {
            ref ContactConstraint2D c = ref _constraints[i];
            ref PairState pair = ref _pairs[c.Pair];
            ref ContactPoint2D p0 = ref _points[2 * i];
            // With one contact point this entry is stale, but Count keeps AddConstraint from using
            // it.
            ref ContactPoint2D p1 = ref _points[2 * i + 1];
            pair.Count = c.Count;
            pair.Id0 = p0.Id;
            pair.NormalImpulse0 = p0.NormalImpulse;
            pair.TangentImpulse0 = p0.TangentImpulse;
            pair.Id1 = p1.Id;
            pair.NormalImpulse1 = p1.NormalImpulse;
            pair.TangentImpulse1 = p1.TangentImpulse;
        }

        // Empties the list for the next step's contacts; the arrays keep their size.
        _constraintCount = 0;
    }

    /// <summary>
    /// The impulse acts on b, and its opposite on a, so total momentum is kept when both have mass.
    /// A body with zero inverse mass and inertia does not change.
    /// </summary>
    private static void ApplyImpulse(ref BodyState a, ref BodyState b, in ContactPoint2D p, Vector2 impulse)
    {
        a.Velocity -= impulse * a.InvMass;
        a.AngularVelocity -= a.InvInertia * Cross(p.OffsetA, impulse);
        b.Velocity += impulse * b.InvMass;
        b.AngularVelocity += b.InvInertia * Cross(p.OffsetB, impulse);
    }

    /// <summary>
    /// Speed of b at the contact point minus that of a; along the normal, positive means they are
    /// parting.
    /// </summary>
    private static Vector2 RelativeVelocity(Vector2 va, float wa, Vector2 vb, float wb, in ContactPoint2D p) =>
        vb + Cross(wb, p.OffsetB) - va - Cross(wa, p.OffsetA);

    private static float EffectiveMass(in BodyState a, in BodyState b, Vector2 offsetA, Vector2 offsetB, Vector2 direction)
    {
        float ra = Cross(offsetA, direction);
        float rb = Cross(offsetB, direction);
        float k = a.InvMass + b.InvMass + a.InvInertia * ra * ra + b.InvInertia * rb * rb;
        // Impulse needed per unit of speed change along the direction: two inverse masses of 1 and
        // no lever arm give 0.5. Zero when neither body can move, which avoids dividing by zero.
        return k > 0f ? 1f / k : 0f;
    }

    /// <summary>
    /// Preparing, warm starting and solving must share this direction, or a stored friction impulse
    /// would act the wrong way.
    /// </summary>
    private static Vector2 Tangent(Vector2 n) => new(n.Y, -n.X);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Velocity of a point at offset r on a body turning at w: w = 2 and r = (1, 0) give (0, 2).
    /// </summary>
    private static Vector2 Cross(float w, Vector2 r) => new(-w * r.Y, w * r.X);
}
