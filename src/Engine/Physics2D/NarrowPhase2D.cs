/*
 * Tests two collider shapes for contact and writes points, separations and normal into a manifold
 * the caller supplies. Collide clears the point count and picks the routine by shape; box pairs
 * pass two separating-axis tests, then a face of one box is clipped against a face of the other.
 * No state is kept between calls. Circles, BoxCircle and Boxes add points without clearing the
 * count, so a direct caller has to reset it first. After a false result the manifold's contents
 * have no meaning.
 */
using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>
/// Contact manifolds of circle and box pairs. A manifold holds only points that overlap or touch (separation at or
/// below zero, in world units); the normal points from the first shape to the second.
/// </summary>
internal static class NarrowPhase2D
{
    public static bool Collide(in ColliderState a, in ColliderState b, ref Manifold2D m)
    {
        m.Count = 0;
        if (a.Shape == ShapeKind2D.Circle)
        {
            if (b.Shape == ShapeKind2D.Circle)
            {
                return Circles(a, b, ref m);
            }

            // BoxCircle wants the box first, so the arguments are swapped and the normal is
            // negated to point from a to b again.
            bool hit = BoxCircle(b, a, ref m);
            m.Normal = -m.Normal;
            return hit;
        }

        return b.Shape == ShapeKind2D.Circle ? BoxCircle(a, b, ref m) : Boxes(a, b, ref m);
    }

    public static bool Circles(in ColliderState a, in ColliderState b, ref Manifold2D m)
    {
        Vector2 d = b.Center - a.Center;
        float radii = a.Radius + b.Radius;
        float distSq = d.LengthSquared();
        // Comparing squares spares a miss the square root; circles that just touch go on as a
        // contact.
        if (distSq > radii * radii)
        {
            return false;
        }

        float dist = MathF.Sqrt(distSq);
        // Coinciding centres give no direction, so +y stands in for a division by nearly zero.
        Vector2 n = dist > 1e-9f ? d / dist : Vector2.UnitY;
        float separation = dist - radii;
        m.Normal = n;
        // The point lies midway through the overlap: radii 1 and 1 with centres 1.5 apart give
        // separation -0.5 and a point 0.75 from a's centre.
        m.Add(a.Center + n * (a.Radius + 0.5f * separation), separation, 0);
        return true;
    }

    /// <summary>Box first, circle second: the normal points from the box to the circle.</summary>
    public static bool BoxCircle(in ColliderState box, in ColliderState circle, ref Manifold2D m)
    {
        Vector2 ax = box.AxisX;
        Vector2 ay = box.AxisY;
        Vector2 d = circle.Center - box.Center;
        // In the box's own axes the box spans -h to h, so clamping the circle's centre gives the
        // nearest point of the box.
        var local = new Vector2(Vector2.Dot(d, ax), Vector2.Dot(d, ay));
        Vector2 h = box.HalfSize;
        var clamped = Vector2.Clamp(local, -h, h);
        Vector2 normal;
        Vector2 surface;
        float separation;
        if (clamped == local)
        {
            // Centre inside the box: push out through the nearest face.
            float dx = h.X - MathF.Abs(local.X);
            float dy = h.Y - MathF.Abs(local.Y);
            // Half size (2, 1) and local (1.5, 0) give dx 0.5 and dy 1, so the way out is +x, with
            // separation -0.5 minus the radius. A tie takes a y face.
            if (dx < dy)
            {
                // A centre exactly on the axis counts as positive, so the normal cannot become
                // zero.
                float sx = local.X >= 0f ? 1f : -1f;
                normal = ax * sx;
                surface = box.Center + ax * (sx * h.X) + ay * local.Y;
                separation = -dx - circle.Radius;
            }
            else
            {
                float sy = local.Y >= 0f ? 1f : -1f;
                normal = ay * sy;
                surface = box.Center + ax * local.X + ay * (sy * h.Y);
                separation = -dy - circle.Radius;
            }
        }
        else
        {
            surface = box.Center + ax * clamped.X + ay * clamped.Y;
            Vector2 delta = circle.Center - surface;
            float distSq = delta.LengthSquared();
            if (distSq > circle.Radius * circle.Radius)
            {
                return false;
            }

            float dist = MathF.Sqrt(distSq);
            // A centre almost on the surface gives no usable direction, so the box's y axis is
            // taken.
            normal = dist > 1e-9f ? delta / dist : ay;
            separation = dist - circle.Radius;
        }

        m.Normal = normal;
        m.Add(surface + normal * (0.5f * separation), separation, 0);
        return true;
    }

    public static bool Boxes(in ColliderState a, in ColliderState b, ref Manifold2D m)
    {
        // A gap along one face axis of either box proves them apart, so the first positive
        // separation ends the test.
        float separationA = FaceSeparation(a, b, out int faceA);
        if (separationA > 0f)
        {
            return false;
        }

        float separationB = FaceSeparation(b, a, out int faceB);
        if (separationB > 0f)
        {
            return false;
        }

        // Prefer the first box as reference unless the second is clearly better, so the manifold does not flicker.
        bool flip = separationB > 0.95f * separationA + 0.001f;
        // Both separations are zero or below here: with -0.1 for a, b becomes the reference only
        // above -0.094.
        return flip ? Clip(b, a, faceB, true, ref m) : Clip(a, b, faceA, false, ref m);
    }

    /// <summary>The largest separation of <paramref name="b"/> from the faces of <paramref name="a"/>; faces 0..3 are +x, +y, −x, −y.</summary>
    private static float FaceSeparation(in ColliderState a, in ColliderState b, out int face)
    {
        Vector2 bx = b.AxisX;
        Vector2 by = b.AxisY;
        Vector2 d = b.Center - a.Center;
        float best = float.MinValue;
        face = 0;
        for (int k = 0; k < 2; k++)
        {
            Vector2 n = k == 0 ? a.AxisX : a.AxisY;
            float half = k == 0 ? a.HalfSize.X : a.HalfSize.Y;
            // Half the length of b's shadow on n; subtracting it and a's half size from the centre
            // distance leaves the gap, negative when they overlap.
            float reach = MathF.Abs(Vector2.Dot(bx, n)) * b.HalfSize.X + MathF.Abs(Vector2.Dot(by, n)) * b.HalfSize.Y;
            float along = Vector2.Dot(d, n);
            float separation = MathF.Abs(along) - half - reach;
            if (separation > best)
            {
                best = separation;
                // The sign of the centre offset picks the face that looks towards b: k is the
                // positive side, k + 2 the negative one.
                face = along >= 0f ? k : k + 2;
            }
        }

        return best;
    }

    /// <summary>
    /// Cuts the incident box's facing edge to the width of the reference face and keeps the ends at
    /// or behind that face. Flip means the reference is the second shape.
    /// </summary>
    private static bool Clip(in ColliderState reference, in ColliderState incident, int face, bool flip, ref Manifold2D m)
    {
        FaceFrame(reference, face, out Vector2 n, out Vector2 t, out float halfNormal, out float halfTangent);
        Vector2 faceCenter = reference.Center + n * halfNormal;
        Vector2 v1 = faceCenter - t * halfTangent;
        Vector2 v2 = faceCenter + t * halfTangent;

        int incidentFace = MostAntiParallelFace(incident, n);
        FaceFrame(incident, incidentFace, out Vector2 incidentNormal, out Vector2 incidentTangent, out float incidentHalfNormal, out float incidentHalfTangent);
        Vector2 incidentCenter = incident.Center + incidentNormal * incidentHalfNormal;
        Vector2 p1 = incidentCenter - incidentTangent * incidentHalfTangent;
        Vector2 p2 = incidentCenter + incidentTangent * incidentHalfTangent;

        // The two planes stand at the ends of the reference face, so p1 and p2 end up between v1
        // and v2 along t.
        if (!ClipToPlane(ref p1, ref p2, -t, -Vector2.Dot(t, v1)) || !ClipToPlane(ref p1, ref p2, t, Vector2.Dot(t, v2)))
        {
            return false;
        }

        // The id names the faces and the segment end, so the solver can recognise a point in the
        // next step. Reference face 1 and incident face 3 without flip give 22 and 23.
        int idBase = (face << 4) | (incidentFace << 1) | (flip ? 0x100 : 0);
        float faceOffset = Vector2.Dot(n, v1);
        AddClipped(ref m, p1, n, faceOffset, idBase);
        AddClipped(ref m, p2, n, faceOffset, idBase | 1);
        // The outward normal of the reference points at the incident box, so a flipped pair needs
        // it negated to run from first to second.
        m.Normal = flip ? -n : n;
        return m.Count > 0;
    }

    private static void AddClipped(ref Manifold2D m, Vector2 p, Vector2 n, float faceOffset, int id)
    {
        float separation = Vector2.Dot(n, p) - faceOffset;
        if (separation <= 0f)
        {
            // Separation is negative or zero, so this moves the point outwards, halfway to the
            // reference face.
            m.Add(p - n * (0.5f * separation), separation, id);
        }
    }

    private static void FaceFrame(in ColliderState box, int face, out Vector2 normal, out Vector2 tangent, out float halfNormal, out float halfTangent)
    {
        bool alongX = (face & 1) == 0;
        float sign = face < 2 ? 1f : -1f;
        normal = (alongX ? box.AxisX : box.AxisY) * sign;
        // A quarter turn counterclockwise from the normal, so it runs along the face; its half
        // length is the box's other half size.
        tangent = new Vector2(-normal.Y, normal.X);
        halfNormal = alongX ? box.HalfSize.X : box.HalfSize.Y;
        halfTangent = alongX ? box.HalfSize.Y : box.HalfSize.X;
    }

    private static int MostAntiParallelFace(in ColliderState box, Vector2 n)
    {
        float dx = Vector2.Dot(n, box.AxisX);
        float dy = Vector2.Dot(n, box.AxisY);
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            // The face looking against n is wanted: when n runs along +x, that is the -x face, 2.
            return dx > 0f ? 2 : 0;
        }

        return dy > 0f ? 3 : 1;
    }

    /// <summary>Keeps the part of segment p1–p2 where dot(normal, p) is at most offset; false when nothing is left.</summary>
    private static bool ClipToPlane(ref Vector2 p1, ref Vector2 p2, Vector2 normal, float offset)
    {
        float d1 = Vector2.Dot(normal, p1) - offset;
        float d2 = Vector2.Dot(normal, p2) - offset;
        if (d1 > 0f && d2 > 0f)
        {
            return false;
        }

        if (d1 > 0f)
        {
            // Moves the outer end onto the plane: d1 = 1 and d2 = -3 shift p1 a quarter of the way
            // to p2. The ends lie on different sides or d2 is zero, so the divisor is positive.
            p1 += (p2 - p1) * (d1 / (d1 - d2));
        }
        else if (d2 > 0f)
        {
            p2 += (p1 - p2) * (d2 / (d2 - d1));
        }

        return true;
    }
}
