/*
 * Tests two world shapes for overlap and gives a unit normal that pushes the first out of the
 * second, with the depth along it. Penetration picks a routine by the two kinds: capsules compare
 * the nearest points of their segments, a capsule and a box search along the segment in the box's
 * frame, and two boxes go through a separating-axis test. Nothing is stored between calls, and the
 * normal and depth mean something only when the result is true. Physics3DWorld passes a margin of
 * 0 for sphere queries and trigger pairs, after a cheaper bounds check.
 */
using System.Numerics;
using CartridgeDuel.Engine.Mathematics;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// Overlap of two world shapes: the direction to push the first one out of the second and how far (world units).
/// Shapes count as touching within <c>margin</c>: the depth includes it, so a depth above the margin is a true overlap.
/// </summary>
internal static class ShapeContacts
{
    /// <summary>
    /// Each step keeps about 0.618 of the interval, so 28 steps narrow the segment parameter from a
    /// span of 1 to roughly 1.4e-6.
    /// </summary>
    private const int SearchSteps = 28;
    private static readonly float s_golden = (MathF.Sqrt(5f) - 1f) * 0.5f;

    public static bool Penetration(in Shape3D a, in Shape3D b, float margin, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            return CapsuleCapsule(a, b, margin, out normal, out depth);
        }

        if (a.Kind == ShapeKind.Capsule)
        {
            return CapsuleBox(a, b, margin, out normal, out depth);
        }

        if (b.Kind == ShapeKind.Capsule)
        {
            bool hit = CapsuleBox(b, a, margin, out normal, out depth);
            // CapsuleBox answers for the capsule, which is b here, so the normal is reversed to
            // push a instead. The depth holds for both directions.
            normal = -normal;
            return hit;
        }

        return BoxBox(a, b, margin, out normal, out depth);
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        // A sphere's segment has no length, and dividing by it below would break the projection;
        // either end is then the answer.
        if (len2 < MathUtil.NearZeroSquared)
        {
            return a;
        }

        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points of two segments (both may be points).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= MathUtil.NearZeroSquared && e <= MathUtil.NearZeroSquared)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= MathUtil.NearZeroSquared)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= MathUtil.NearZeroSquared)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                // The denominator falls to zero for parallel segments, where no single pair of
                // points is nearest, so s starts at 0 and t is solved from it.
                s = denom > MathUtil.NearZeroSquared ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Once t is pulled back to an end of the second segment, the old s no longer fits
                // and is solved again for that end. With (0,0,0)-(4,0,0) against (1,1,0)-(1,3,0),
                // t comes out as -0.5 and becomes 0, and s is 4/16 = 0.25, giving (1,0,0) and
                // (1,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>Distance from a box-local point to the box surface: positive outside, negative inside.</summary>
    public static float SignedDistanceLocal(Vector3 p, Vector3 half)
    {
        // With half sizes of 1, the point (3,0,0) gives q = (2,-1,-1) and a distance of 2, while
        // (0.75,0,0) gives (-0.25,-1,-1) and -0.25, the way to the nearest face. One of the two
        // terms is always zero.
        Vector3 q = Vector3.Abs(p) - half;
        Vector3 outside = Vector3.Max(q, Vector3.Zero);
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside.Length() + inside;
    }

    private static bool CapsuleCapsule(in Shape3D a, in Shape3D b, float margin, out Vector3 normal, out float depth)
    {
        ClosestBetweenSegments(a.PointA, a.PointB, b.PointA, b.PointB, out Vector3 ca, out Vector3 cb);
        Vector3 gap = ca - cb;
        float dist = gap.Length();
        // Radii of 0.5 each with segments 0.8 apart and no margin give a depth of 0.2. Exact
        // touching gives 0 and counts as no contact.
        depth = a.Radius + b.Radius + margin - dist;
        if (depth <= 0f)
        {
            normal = default;
            return false;
        }

        // Crossing segments leave no gap to normalise, so the line between the centres is used,
        // and straight up when the centres coincide too.
        normal = dist > MathUtil.NearZero ? gap / dist : FallbackNormal(a.Center - b.Center);
        return true;
    }

    private static bool CapsuleBox(in Shape3D capsule, in Shape3D box, float margin, out Vector3 normal, out float depth)
    {
        Vector3 p = box.ToLocal(capsule.PointA);
        Vector3 q = box.ToLocal(capsule.PointB);
        Vector3 half = box.HalfExtents;

        // The signed distance to a convex box is convex along the segment, so a golden-section search finds its minimum.
        float lo = 0f;
        float hi = 1f;
        // For a sphere the search is skipped: lo and hi stay 0 and 1, and the midpoint taken below
        // is the same point as either end.
        if (Vector3.DistanceSquared(p, q) > MathUtil.NearZeroSquared)
        {
            for (int i = 0; i < SearchSteps; i++)
            {
                float m1 = hi - ((hi - lo) * s_golden);
                float m2 = lo + ((hi - lo) * s_golden);
                // The lower sample shows which outer part cannot hold the minimum. On a tie the
                // minimum lies between the samples, so dropping the part before m1 loses nothing.
                if (SignedDistanceLocal(Vector3.Lerp(p, q, m1), half) < SignedDistanceLocal(Vector3.Lerp(p, q, m2), half))
                {
                    hi = m2;
                }
                else
                {
                    lo = m1;
                }
            }
        }

        Vector3 point = Vector3.Lerp(p, q, (lo + hi) * 0.5f);
        float sd = SignedDistanceLocal(point, half);
        depth = capsule.Radius + margin - sd;
        if (depth <= 0f)
        {
            normal = default;
            return false;
        }

        Vector3 local;
        // Outside the box, the push runs from the nearest box point to the segment point. On the
        // surface or inside, that difference vanishes and cannot be normalised, so the nearest
        // face decides. There sd is zero or negative, and the depth grows by the way out: radius
        // 0.5 at 0.2 inside gives 0.7.
        if (sd > 1e-6f)
        {
            local = Vector3.Normalize(point - Vector3.Clamp(point, -half, half));
        }
        else
        {
            local = NearestFace(point, half);
        }

        // The box axes carry the local normal back to world space; being unit and perpendicular,
        // they keep its length.
        normal = (box.AxisX * local.X) + (box.AxisY * local.Y) + (box.AxisZ * local.Z);
        return true;
    }

    /// <summary>
    /// Picks the face with the least distance left to it. Ties go to X, then Y, and a zero
    /// coordinate counts as positive, so the centre of a cube gives +X.
    /// </summary>
    private static Vector3 NearestFace(Vector3 p, Vector3 half)
    {
        float dx = half.X - MathF.Abs(p.X);
        float dy = half.Y - MathF.Abs(p.Y);
        float dz = half.Z - MathF.Abs(p.Z);
        if (dx <= dy && dx <= dz)
        {
            return new Vector3(p.X < 0f ? -1f : 1f, 0f, 0f);
        }

        return dy <= dz ? new Vector3(0f, p.Y < 0f ? -1f : 1f, 0f) : new Vector3(0f, 0f, p.Z < 0f ? -1f : 1f);
    }

    private static bool BoxBox(in Shape3D a, in Shape3D b, float margin, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = float.PositiveInfinity;
        Vector3 between = a.Center - b.Center;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = a.Axis(i);
            }
            else if (i < 6)
            {
                axis = b.Axis(i - 3);
            }
            else
            {
                // Steps 6 to 14 pair each edge direction of a with each of b; step 10, for
                // example, crosses Y with Y.
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                float len = axis.Length();
                // Parallel edges have no usable cross product, and the face axes already cover
                // that case.
                if (len < 1e-5f)
                {
                    continue;
                }

                axis /= len;
            }

            float overlap = Reach(a, axis) + Reach(b, axis) + margin - MathF.Abs(Vector3.Dot(between, axis));
            // One axis with a gap proves the boxes apart, so the remaining axes need no test.
            if (overlap <= 0f)
            {
                return false;
            }

            // Face axes win ties against edge axes, which keeps resting contacts on flat faces.
            if (overlap < depth - (i < 6 ? 0f : 1e-4f))
            {
                depth = overlap;
                // The vector between runs from b to a, so flipping the axis to agree with it makes
                // the normal push a away from b.
                normal = Vector3.Dot(between, axis) < 0f ? -axis : axis;
            }
        }

        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. A cube with half sizes of 0.5 reaches
    /// 0.5 along its own X but about 0.707 along the diagonal of X and Y.
    /// </summary>
    private static float Reach(in Shape3D box, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X)
        + (MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y)
        + (MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z);

    private static Vector3 FallbackNormal(Vector3 centres) =>
        centres.LengthSquared() > MathUtil.NearZeroSquared ? Vector3.Normalize(centres) : Vector3.UnitY;
}
