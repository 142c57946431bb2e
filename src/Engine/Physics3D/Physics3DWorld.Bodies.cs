/*
 * Moves the 3D bodies for one physics step and keeps them out of solid colliders. MoveBodies
 * applies gravity and spin, then splits the travel into short moves, each a Shift followed by a
 * Resolve. Resolve asks the grid for nearby slots and hands each to PushApart, which marks the
 * contact, separates the two shapes and trims their velocities. Shapes, grid and transforms must
 * agree throughout, so changes of position go through Shift.
 */
using System.Numerics;
using CartridgeDuel.Engine.Mathematics;

namespace CartridgeDuel.Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    /// <summary>
    /// Shared by all queries: nothing called while Resolve walks the list may refill it.
    /// </summary>
    private readonly List<int> _solidCandidates = new(ScratchCapacity);

    /// <summary>Moves each moving body by its velocity in short moves, pushing it out of what it overlaps after each.</summary>
    private void MoveBodies(float dt)
    {
        for (int b = 0; b < _bodies.Count; b++)
        {
            Body3D body = _bodies[b];
            if (!body.IsMoving)
            {
                continue;
            }

            if (body.UseGravity)
            {
                // Added before the move, so a body at rest with default gravity already travels at
                // 0.1962 units/s in its first 0.02 s step.
                body.Velocity += Settings.Gravity * dt;
            }

            if (!body.FreezeRotation && Spin(body, dt))
            {
                for (int i = 0; i < body.Colliders.Count; i++)
                {
                    if (body.Colliders[i].Slot >= 0)
                    {
                        // A turn also swings colliders around the body's pivot, so their shapes
                        // are refreshed before the moves below use them.
                        Refresh(body.Colliders[i].Slot);
                    }
                }
            }

            float travel = body.Velocity.Length() * dt;
            float maxMove = MathF.Min(Settings.MaxStepDistance, ThinnestHalf(body));
            // At 12 units/s and 0.02 s, travel 0.24 over a 0.1 limit gives 3 moves of 0.08. At
            // least one move is made, so a resting body still resolves its contacts.
            int moves = Math.Clamp((int)MathF.Ceiling(travel / maxMove), 1, Settings.MaxSubsteps);
            float moveTime = dt / moves;
            for (int m = 0; m < moves; m++)
            {
                // Velocity is read anew for each move, because Resolve may have taken away the
                // part driving into a wall.
                Shift(body, body.Velocity * moveTime);
                Resolve(body);
            }
        }
    }

    private static bool Spin(Body3D body, float dt)
    {
        Vector3 w = body.AngularVelocity;
        float speed = w.Length();
        // Guards the division that makes the axis a unit vector.
        if (speed < MathUtil.NearZero)
        {
            return false;
        }

        Quaternion turn = Quaternion.CreateFromAxisAngle(w / speed, speed * dt);
        body.Transform.Rotation = turn * body.Transform.Rotation;
        return true;
    }

    /// <summary>Half the thinnest size among the body's solid colliders, so a move never exceeds half of it.</summary>
    private float ThinnestHalf(Body3D body)
    {
        float thinnest = float.PositiveInfinity;
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            Collider3D c = body.Colliders[i];
            if (c.IsTrigger || c.Slot < 0)
            {
                continue;
            }

            ref Shape3D s = ref _shapes[c.Slot];
            float half = s.Kind == ShapeKind.Capsule ? s.Radius : MathF.Min(s.HalfExtents.X, MathF.Min(s.HalfExtents.Y, s.HalfExtents.Z));
            thinnest = MathF.Min(thinnest, half);
        }

        // The floor keeps a flat collider from making the move limit zero, which the caller
        // divides by. With no solid collider the result is infinity and MaxStepDistance decides.
        return MathF.Max(thinnest, 0.01f);
    }

    /// <summary>Moves a body's object and its colliders' shapes together, keeping the grid up to date.</summary>
    private void Shift(Body3D body, Vector3 offset)
    {
        if (offset == Vector3.Zero)
        {
            return;
        }

        body.Transform.Position += offset;
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            int slot = body.Colliders[i].Slot;
            if (slot >= 0)
            {
                _shapes[slot].Translate(offset);
                // Read after the position write, so the version belongs to the shape just
                // translated.
                _seenTransform[slot] = body.Colliders[i].Transform.Version;
                _grid.Set(slot, _shapes[slot].Min, _shapes[slot].Max);
            }
        }
    }

    /// <summary>
    /// Repeats because a push out of one collider can lead into another; stops at the first pass
    /// without a push, or when the passes run out.
    /// </summary>
    private void Resolve(Body3D body)
    {
        float margin = Settings.ContactMargin;
        for (int pass = 0; pass < Settings.SolverPasses; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < body.Colliders.Count; i++)
            {
                Collider3D mine = body.Colliders[i];
                if (mine.IsTrigger || mine.Slot < 0)
                {
                    continue;
                }

                _solidCandidates.Clear();
                ref Shape3D shape = ref _shapes[mine.Slot];
                _grid.Query(shape.Min - new Vector3(margin), shape.Max + new Vector3(margin), _solidCandidates);
                for (int k = 0; k < _solidCandidates.Count; k++)
                {
                    pushed |= PushApart(body, mine, _solidCandidates[k], margin, pass == 0);
                }
            }

            if (!pushed)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Returns true when something was moved. The normal points from the other shape towards this
    /// body. Positions may have changed since the query, so the overlap is tested again here.
    /// </summary>
    private bool PushApart(Body3D body, Collider3D mine, int otherSlot, float margin, bool report)
    {
        Collider3D? other = _colliders[otherSlot];
        if (other is null || other.IsTrigger || ReferenceEquals(other.Body, body) || mine.Slot < 0)
        {
            return false;
        }

        ref Shape3D a = ref _shapes[mine.Slot];
        ref Shape3D b = ref _shapes[otherSlot];
        if (!a.BoundsOverlap(b, margin) || !ShapeContacts.Penetration(a, b, margin, out Vector3 normal, out float depth))
        {
            return false;
        }

        if (report)
        {
            // Marked before the push is worked out, so shapes touching within the margin count as
            // contacts though nothing moves.
            MarkPair(mine, other, isTrigger: false, normal);
        }

        float push = depth - margin;
        if (push <= 0f)
        {
            return false;
        }

        Body3D? otherBody = other.Body;
        float share = 1f;
        if (otherBody is not null && otherBody.IsMoving)
        {
            // With masses 1 (this body) and 3 (the other), this body takes 0.75 of the push and
            // the other 0.25. Against anything not moving under physics it takes it all.
            share = otherBody.Mass / (otherBody.Mass + body.Mass);
            Shift(otherBody, -normal * (push * (1f - share)));
            otherBody.Velocity = Slide(otherBody.Velocity, -normal);
        }

        Shift(body, normal * (push * share));
        body.Velocity = Slide(body.Velocity, normal);
        return true;
    }

    /// <summary>Drops the part of a velocity that drives into a surface with outward normal <paramref name="normal"/>.</summary>
    private static Vector3 Slide(Vector3 velocity, Vector3 normal)
    {
        // Needs a unit normal: velocity (3, -4, 0) on a floor with normal (0, 1, 0) gives -4 and
        // leaves (3, 0, 0).
        float into = Vector3.Dot(velocity, normal);
        return into < 0f ? velocity - (normal * into) : velocity;
    }
}
