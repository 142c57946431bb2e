/*
 * Finds where a ray first enters a box or capsule, with the outward normal there. Cast picks the
 * routine by kind. A box is tested in its own frame, where it is axis-aligned, and a capsule as
 * two end spheres and the cylinder between them, of which the nearest entry is kept. The direction
 * must have unit length, because the sphere test relies on it and the results are distances along
 * the ray.
 */
using System.Numerics;
using CartridgeDuel.Engine.Mathematics;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// Ray against one world shape. A ray that starts inside a shape does not hit it, so a probe cast from within
/// its own character's collider sees past it.
/// </summary>
internal static class ShapeRays
{
    /// <summary><paramref name="direction"/> is a unit vector; <paramref name="distance"/> is in world units along it.</summary>
    public static bool Cast(in Shape3D shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastCapsule(shape, origin, direction, maxDistance, out distance, out normal);

    /// <summary>Entry distance and normal of a ray against an axis-aligned box around the origin; false when it misses or starts inside.</summary>
    public static bool CastLocalBox(Vector3 o, Vector3 d, Vector3 half, float maxDistance, out float distance, out int axis, out float side)
    {
        distance = 0f;
        axis = -1;
        side = 0f;
        float tNear = float.NegativeInfinity;
        float tFar = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? half.X : i == 1 ? half.Y : half.Z;
            // A ray parallel to this pair of faces never crosses them: it misses if it lies
            // outside them, and otherwise they set no limit. This also avoids dividing by zero.
            if (MathF.Abs(di) < MathUtil.NearZeroSquared)
            {
                if (oi < -hi || oi > hi)
                {
                    return false;
                }

                continue;
            }

            float inv = 1f / di;
            float t0 = (-hi - oi) * inv;
            float t1 = (hi - oi) * inv;
            float entrySide = -1f;
            // A ray going the negative way meets the positive face first, so the two crossings
            // swap and the entry side becomes +1.
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                entrySide = 1f;
            }

            // The ray is inside the box only once it has passed the entry face of each axis, so
            // the latest entry counts. From x = -3 going +X at a half size of 1, the crossings are
            // 2 and 4, giving distance 2 and side -1.
            if (t0 > tNear)
            {
                tNear = t0;
                axis = i;
                side = entrySide;
            }

            tFar = MathF.Min(tFar, t1);
            if (tNear > tFar)
            {
                return false;
            }
        }

        // A negative entry means the ray starts inside the box or the box lies behind it. An
        // origin exactly on the entry face still hits, at distance 0.
        if (axis < 0 || tNear < 0f || tNear > maxDistance)
        {
            return false;
        }

        distance = tNear;
        return true;
    }

    private static bool CastBox(in Shape3D box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!CastLocalBox(box.ToLocal(origin), box.DirectionToLocal(direction), box.HalfExtents, maxDistance, out distance, out int axis, out float side))
        {
            return false;
        }

        normal = box.Axis(axis) * side;
        return true;
    }

    private static bool CastCapsule(in Shape3D capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        float r = capsule.Radius;
        Vector3 a = capsule.PointA;
        Vector3 b = capsule.PointB;
        Vector3 onSegment = ShapeContacts.ClosestOnSegment(origin, a, b);
        // The surface itself counts as inside here, so a ray starting on it does not hit.
        if (Vector3.DistanceSquared(origin, onSegment) <= r * r)
        {
            return false;
        }

        // The end spheres go first, and the cylinder below replaces their result only when nearer.
        // Where a sphere lies within the cylinder, the ray meets the cylinder first, so the
        // smallest value is the true entry.
        CastSphere(a, r, origin, direction, ref distance);
        CastSphere(b, r, origin, direction, ref distance);
        Vector3 axis = b - a;
        float dd = axis.LengthSquared();
        if (dd > MathUtil.NearZeroSquared)
        {
            Vector3 m = origin - a;
            float nd = Vector3.Dot(direction, axis);
            float md = Vector3.Dot(m, axis);
            // Coefficients of qa·t² + 2·qb·t + qc = 0 for an endless cylinder, scaled by the
            // squared axis length so that the axis needs no normalising. A ray parallel to the
            // axis makes qa vanish and can enter only through an end sphere.
            float qa = (dd * direction.LengthSquared()) - (nd * nd);
            float qb = (dd * Vector3.Dot(m, direction)) - (nd * md);
            float qc = (dd * (m.LengthSquared() - (r * r))) - (md * md);
            float disc = (qb * qb) - (qa * qc);
            if (MathF.Abs(qa) > MathUtil.NearZeroSquared && disc >= 0f)
            {
                float t = (-qb - MathF.Sqrt(disc)) / qa;
                // Position along the axis, scaled by its squared length: 0 is at a and dd at b.
                // Hits beyond either end belong to the spheres.
                float along = md + (t * nd);
                if (t >= 0f && along >= 0f && along <= dd && t < distance)
                {
                    distance = t;
                }
            }
        }

        if (distance > maxDistance)
        {
            return false;
        }

        Vector3 point = origin + (direction * distance);
        // Measuring from the nearest segment point gives the right normal on the side and on the
        // round ends alike.
        normal = Vector3.Normalize(point - ShapeContacts.ClosestOnSegment(point, a, b));
        return true;
    }

    private static void CastSphere(Vector3 center, float r, Vector3 origin, Vector3 direction, ref float best)
    {
        Vector3 m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - (r * r);
        float disc = (b * b) - c;
        if (disc < 0f)
        {
            return;
        }

        // With a unit direction the squared term has factor 1, and the smaller root is the entry.
        // A centre 5 ahead with radius 1 gives b = -5, c = 24, disc = 1 and t = 4. A negative t
        // leaves best as it was.
        float t = -b - MathF.Sqrt(disc);
        if (t >= 0f && t < best)
        {
            best = t;
        }
    }
}
