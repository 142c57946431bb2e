/*
 * Keeps the flat body and collider arrays in step with the scene's transforms at both ends of a
 * simulation step. ReadTransforms runs first: it takes in poses changed from outside, bodies
 * before colliders because colliders are placed from their body's pose, then recomputes masses
 * where needed. WriteTransforms runs after positions are integrated and records the versions left
 * by its own writes, so the next read does not take them for outside moves. RefreshCollider stores
 * a pose relative to the body; PlaceCollider turns it into world centre, axis and bounds.
 */
using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    /// <summary>
    /// Takes in every transform moved since the last step (direct writes, tweens, moving parents): a moved body
    /// jumps there, a moved collider takes its new pose and scale. Then places every collider in the world.
    /// </summary>
    private void ReadTransforms()
    {
        bool anyMassDirty = false;
        // Slot 0 is the ground, which has no owner to read a transform from, so the body loops
        // start at 1.
        for (int i = 1; i < _bodyEnd; i++)
        {
            ref BodyState body = ref _bodies[i];
            if (!body.InUse)
            {
                continue;
            }

            Transform t = _bodyOwners[i]!.Transform;
            if (t.Version != body.SeenVersion)
            {
                ReadPose(ref body, t);
            }

            anyMassDirty |= body.MassDirty;
        }

        for (int i = 0; i < _colliderEnd; i++)
        {
            ref ColliderState collider = ref _colliders[i];
            if (!collider.InUse)
            {
                continue;
            }

            Collider2D owner = _colliderOwners[i]!;
            if (collider.Dirty || owner.Transform.Version != collider.SeenVersion)
            {
                RefreshCollider(i);
                // RefreshCollider has just marked the body dirty, but the body loop above is
                // already over, so the flag is raised here as well.
                anyMassDirty |= collider.Body != Ground;
            }

            // Copied every step, so a layer change takes effect without a new transform version or
            // the Dirty flag.
            collider.Layer = owner.Object.Layer;
            PlaceCollider(ref collider);
        }

        if (anyMassDirty)
        {
            ComputeMasses();
        }
    }

    /// <summary>Re-reads a collider's settings and its pose relative to its body from its transform.</summary>
    private void RefreshCollider(int slot)
    {
        ref ColliderState s = ref _colliders[slot];
        Collider2D owner = _colliderOwners[slot]!;
        Transform t = owner.Transform;
        s.Shape = owner.Shape;
        s.IsTrigger = owner.IsTrigger;
        s.Friction = owner.Friction;
        s.Bounciness = owner.Bounciness;
        s.Layer = owner.Object.Layer;
        Vector3 scale = t.WorldScale;
        owner.WriteSize(ref s, new Vector2(scale.X, scale.Y));

        Vector2 offset = owner.Offset;
        Vector3 center = offset == Vector2.Zero ? t.Position : t.ToWorldPoint(new Vector3(offset, 0f));
        ref BodyState body = ref _bodies[s.Body];
        // Undoes the body's pose: with the body at (2, 0) turned 90° and the centre at (2, 3), the
        // difference (0, 3) turned by -90° gives (3, 0).
        s.LocalCenter = Rotate(new Vector2(center.X, center.Y) - body.Position, -body.Angle);
        s.LocalAngle = AngleOf(t) - body.Angle;
        s.SeenVersion = t.Version;
        s.Dirty = false;
        if (s.Body != Ground)
        {
            body.MassDirty = true;
        }

        // AddCollider makes the proxy right after this method, so the bounds must be ready on
        // return.
        PlaceCollider(ref s);
    }

    private void PlaceCollider(ref ColliderState s)
    {
        ref BodyState body = ref _bodies[s.Body];
        s.Center = body.Position + Rotate(s.LocalCenter, body.Angle);
        float angle = body.Angle + s.LocalAngle;
        s.AxisX = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        Vector2 extent;
        if (s.Shape == ShapeKind2D.Circle)
        {
            extent = new Vector2(s.Radius);
        }
        else
        {
            Vector2 ax = Vector2.Abs(s.AxisX);
            // Half extents of the upright box around the turned one: half size (2, 1) at 90° gives
            // (1, 2).
            extent = new Vector2(ax.X * s.HalfSize.X + ax.Y * s.HalfSize.Y, ax.Y * s.HalfSize.X + ax.X * s.HalfSize.Y);
        }

        s.Min = s.Center - extent;
        s.Max = s.Center + extent;
    }

    /// <summary>Mass and moment of inertia about the body's origin, from the area of its solid colliders.</summary>
    private void ComputeMasses()
    {
        for (int i = 1; i < _bodyEnd; i++)
        {
            _bodies[i].ShapeArea = 0f;
            _bodies[i].ShapeMoment = 0f;
        }

        for (int i = 0; i < _colliderEnd; i++)
        {
            ref ColliderState c = ref _colliders[i];
            if (!c.InUse || c.IsTrigger || c.Body == Ground || !_bodies[c.Body].MassDirty)
            {
                continue;
            }

            float area;
            float momentPerMass;
            if (c.Shape == ShapeKind2D.Circle)
            {
                area = MathF.PI * c.Radius * c.Radius;
                momentPerMass = 0.5f * c.Radius * c.Radius;
            }
            else
            {
                area = 4f * c.HalfSize.X * c.HalfSize.Y;
                momentPerMass = (c.HalfSize.X * c.HalfSize.X + c.HalfSize.Y * c.HalfSize.Y) / 3f;
            }

            ref BodyState body = ref _bodies[c.Body];
            body.ShapeArea += area;
            // The parallel axis theorem moves each moment from the shape's centre to the body's
            // origin, with area standing in for mass until the real mass is known.
            body.ShapeMoment += area * (momentPerMass + c.LocalCenter.LengthSquared());
        }

        for (int i = 1; i < _bodyEnd; i++)
        {
            ref BodyState body = ref _bodies[i];
            if (!body.InUse || !body.MassDirty)
            {
                continue;
            }

            bool dynamic = body.Mode == BodyMode.Dynamic;
            // Scales the area sums to the body's mass: mass 3 with one centred 2 by 2 box has area
            // 4 and moment 8/3, so inertia 2. Without solid area it falls back to the inertia of a
            // centred 1 by 1 box, mass / 6.
            float inertia = body.ShapeArea > MathUtil.NearZeroSquared ? body.Mass * body.ShapeMoment / body.ShapeArea : body.Mass / 6f;
            body.InvMass = dynamic ? 1f / body.Mass : 0f;
            body.InvInertia = dynamic && !body.FreezeRotation && inertia > MathUtil.NearZeroSquared ? 1f / inertia : 0f;
            if (body.FreezeRotation)
            {
                body.AngularVelocity = 0f;
            }

            body.MassDirty = false;
        }
    }

    /// <summary>Moves the objects of the bodies that moved this step; z and the rotation about other axes are kept.</summary>
    private void WriteTransforms()
    {
        for (int i = 1; i < _bodyEnd; i++)
        {
            ref BodyState body = ref _bodies[i];
            if (!body.InUse || !body.Moved)
            {
                continue;
            }

            Transform t = _bodyOwners[i]!.Transform;
            Vector3 p = t.Position;
            if (p.X != body.Position.X || p.Y != body.Position.Y)
            {
                t.Position = new Vector3(body.Position.X, body.Position.Y, p.Z);
            }

            // The shortest turn since the transform's angle was last read or written, wrapped to
            // ±π. A turn too small to write leaves TransformAngle alone, so small turns add up
            // until they pass the threshold.
            float turn = MathF.IEEERemainder(body.Angle - body.TransformAngle, 2f * MathF.PI);
            if (MathF.Abs(turn) > 1e-6f)
            {
                // Multiplying from the left turns about the world's z axis, whatever tilt the
                // object has.
                t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * t.Rotation;
                body.TransformAngle = body.Angle;
            }

            body.SeenVersion = t.Version;
        }

        for (int i = 0; i < _colliderEnd; i++)
        {
            ref ColliderState c = ref _colliders[i];
            if (c.InUse && _bodies[c.Body].Moved)
            {
                // The collider rode along with its body, so its relative pose still holds; taking
                // the new version avoids a needless refresh next step.
                c.SeenVersion = _colliderOwners[i]!.Transform.Version;
                PlaceCollider(ref c);
            }
        }
    }

    /// <summary>
    /// Turns counterclockwise for positive angles; angle zero skips the trigonometry.
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float angle)
    {
        if (angle == 0f)
        {
            return v;
        }

        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        return new Vector2(cos * v.X - sin * v.Y, sin * v.X + cos * v.Y);
    }
}
