using System.Numerics;

namespace CartridgeDuel.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> (world units) centred on <paramref name="center"/> in part space.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color)
    {
        Vector3 h = size * 0.5f;
        Vector3 x = new(h.X, 0f, 0f);
        Vector3 y = new(0f, h.Y, 0f);
        Vector3 z = new(0f, 0f, h.Z);

        // For each face, u × v is its outward normal, so corners -u-v, +u-v, +u+v, -u+v wind outwards.
        AddFace(center + x, y, z, color);
        AddFace(center - x, z, y, color);
        AddFace(center + y, z, x, color);
        AddFace(center - y, x, z, color);
        AddFace(center + z, x, y, color);
        AddFace(center - z, y, x, color);
        return this;
    }

    /// <summary>A flat rectangle in the part's xy plane facing -z (towards a camera that looks along +z), centred on the origin.</summary>
    public MeshBuilder AddRectangle(Vector2 size, Color color) =>
        AddFace(Vector3.Zero, new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(size.X * 0.5f, 0f, 0f), color);

    /// <summary>A low-poly sphere: <paramref name="rings"/> bands from pole to pole, <paramref name="segments"/> around.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, Color color, int segments = 10, int rings = 6) =>
        AddBands(center, center, radius, color, segments, rings);

    /// <summary>An upright cylinder standing on <paramref name="baseCenter"/>, <paramref name="height"/> tall, with flat caps.</summary>
    public MeshBuilder AddCylinder(Vector3 baseCenter, float radius, float height, Color color, int segments = 10) =>
        AddFrustum(baseCenter, radius, radius, height, color, segments);

    /// <summary>An upright cone standing on <paramref name="baseCenter"/> with its tip <paramref name="height"/> above.</summary>
    public MeshBuilder AddCone(Vector3 baseCenter, float radius, float height, Color color, int segments = 10) =>
        AddFrustum(baseCenter, radius, 0f, height, color, segments);

    /// <summary>An upright capsule standing on <paramref name="baseCenter"/>: <paramref name="height"/> tall in all, rounded ends of <paramref name="radius"/>.</summary>
    public MeshBuilder AddCapsule(Vector3 baseCenter, float radius, float height, Color color, int segments = 10, int capRings = 3)
    {
        float straight = MathF.Max(0f, height - (2f * radius));
        Vector3 bottom = baseCenter + new Vector3(0f, radius, 0f);
        Vector3 top = bottom + new Vector3(0f, straight, 0f);
        AddBands(bottom, top, radius, color, segments, 2 * capRings);

        if (straight > 0f)
        {
            for (int s = 0; s < segments; s++)
            {
                Vector3 d0 = radius * OnSphere(0f, MathF.Tau * s / segments);
                Vector3 d1 = radius * OnSphere(0f, MathF.Tau * (s + 1) / segments);
                AddQuad(bottom + d0, top + d0, top + d1, bottom + d1, color);
            }
        }

        return this;
    }

    /// <summary>Bands of a sphere from pole to pole; the lower half around <paramref name="lowerCentre"/>, the rest around <paramref name="upperCentre"/>.</summary>
    private MeshBuilder AddBands(Vector3 lowerCentre, Vector3 upperCentre, float radius, Color color, int segments, int rings)
    {
        for (int r = 0; r < rings; r++)
        {
            float lower = (MathF.PI * r / rings) - (MathF.PI / 2f);
            float upper = (MathF.PI * (r + 1) / rings) - (MathF.PI / 2f);
            Vector3 centre = r < rings / 2 ? lowerCentre : upperCentre;
            for (int s = 0; s < segments; s++)
            {
                float a0 = MathF.Tau * s / segments;
                float a1 = MathF.Tau * (s + 1) / segments;
                Vector3 p00 = centre + (radius * OnSphere(lower, a0));
                Vector3 p01 = centre + (radius * OnSphere(lower, a1));
                Vector3 p10 = centre + (radius * OnSphere(upper, a0));
                Vector3 p11 = centre + (radius * OnSphere(upper, a1));
                if (r == 0)
                {
                    AddTriangle(p00, p10, p11, color);
                }
                else if (r == rings - 1)
                {
                    AddTriangle(p00, p10, p01, color);
                }
                else
                {
                    AddQuad(p00, p10, p11, p01, color);
                }
            }
        }

        return this;
    }

    public static Mesh Box(string name, Vector3 size, Color color) => new MeshBuilder().AddBox(Vector3.Zero, size, color).Build(name);

    public static Mesh Sphere(string name, float radius, Color color) => new MeshBuilder().AddSphere(Vector3.Zero, radius, color).Build(name);

    public static Mesh Cone(string name, float radius, float height, Color color) => new MeshBuilder().AddCone(Vector3.Zero, radius, height, color).Build(name);

    public static Mesh Capsule(string name, float radius, float height, Color color) => new MeshBuilder().AddCapsule(Vector3.Zero, radius, height, color).Build(name);

    public static Mesh Rectangle(string name, Vector2 size, Color color) => new MeshBuilder().AddRectangle(size, color).Build(name);

    private MeshBuilder AddFace(Vector3 center, Vector3 u, Vector3 v, Color color) =>
        AddQuad(center - u - v, center + u - v, center + u + v, center - u + v, color);

    private MeshBuilder AddFrustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, Color color, int segments)
    {
        Vector3 top = baseCenter + new Vector3(0f, height, 0f);
        for (int s = 0; s < segments; s++)
        {
            Vector3 d0 = OnSphere(0f, MathF.Tau * s / segments);
            Vector3 d1 = OnSphere(0f, MathF.Tau * (s + 1) / segments);
            Vector3 b0 = baseCenter + (bottomRadius * d0);
            Vector3 b1 = baseCenter + (bottomRadius * d1);
            if (topRadius > 0f)
            {
                AddQuad(b0, top + (topRadius * d0), top + (topRadius * d1), b1, color);
                AddTriangle(top, top + (topRadius * d1), top + (topRadius * d0), color);
            }
            else
            {
                AddTriangle(b0, top, b1, color);
            }

            AddTriangle(baseCenter, b0, b1, color);
        }

        return this;
    }

    /// <summary>A unit vector at <paramref name="latitude"/> (radians, up positive) and <paramref name="longitude"/> (radians, from +x towards +z).</summary>
    private static Vector3 OnSphere(float latitude, float longitude)
    {
        float c = MathF.Cos(latitude);
        return new Vector3(c * MathF.Cos(longitude), MathF.Sin(latitude), c * MathF.Sin(longitude));
    }
}
