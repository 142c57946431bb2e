/*
 * Adds street furniture and plants to a mesh that the caller is building, so many props can share
 * one mesh. Each Add method first sets the builder's placement with At and then adds shapes in
 * local coordinates around the prop's foot. That placement stays set when the method returns, so a
 * caller that goes on adding its own shapes has to call At again. Lighter supplies the second tone
 * for foliage and is also used by the shelter and stall models.
 */
using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>
/// Street furniture and greenery added to a shared mesh, each standing on its position (world units):
/// round and pointed trees, lamps, benches, fences, flower beds and hedges.
/// </summary>
public static class PropArt
{
    private static readonly Color s_trunk = Color.FromHex("#9A5B34");
    private static readonly Color s_lampPole = Color.FromHex("#2F4F9E");
    private static readonly Color s_lampGlow = Color.FromHex("#FFE36E");
    private static readonly Color s_benchWood = Color.FromHex("#E08A3C");
    private static readonly Color s_benchIron = Color.FromHex("#3A3F7A");
    private static readonly Color s_soil = Color.FromHex("#8A5330");

    /// <summary>
    /// The crown starts at 2.3 - 1.15 = 1.15, below the trunk's top at 1.6, so no gap shows. The
    /// smaller sphere sits off centre to break the round outline, and scale applies to the whole
    /// tree.
    /// </summary>
    public static void AddTree(MeshBuilder b, Vector3 position, Color leaves, float scale = 1f)
    {
        b.At(position, Vector3.Zero, new Vector3(scale));
        b.AddCylinder(Vector3.Zero, 0.18f, 1.6f, s_trunk, 6);
        b.AddSphere(new Vector3(0f, 2.3f, 0f), 1.15f, leaves, 7, 5);
        b.AddSphere(new Vector3(0.45f, 2.9f, 0.2f), 0.7f, Lighter(leaves), 6, 4);
    }

    public static void AddPine(MeshBuilder b, Vector3 position, Color needles, float scale = 1f)
    {
        b.At(position, Vector3.Zero, new Vector3(scale));
        b.AddCylinder(Vector3.Zero, 0.15f, 1f, s_trunk, 6);
        // The lower cone spans 0.8 to 2.6 and the upper one 1.8 to 3.4, so they overlap into one
        // tiered shape.
        b.AddCone(new Vector3(0f, 0.8f, 0f), 1.1f, 1.8f, needles, 7);
        b.AddCone(new Vector3(0f, 1.8f, 0f), 0.8f, 1.6f, Lighter(needles), 7);
    }

    /// <summary>A street lamp whose arm reaches towards the part's -z (yaw in degrees turns it).</summary>
    public static void AddLamp(MeshBuilder b, Vector3 position, float yaw)
    {
        b.At(position, new Vector3(0f, yaw, 0f));
        b.AddCylinder(Vector3.Zero, 0.22f, 0.3f, s_lampPole, 6);
        b.AddCylinder(Vector3.Zero, 0.08f, 3.6f, s_lampPole, 6);
        b.AddBox(new Vector3(0f, 3.55f, -0.35f), new Vector3(0.1f, 0.1f, 0.8f), s_lampPole);
        // The lamp head spans y 3.28 to 3.52 and so bites slightly into the arm, whose underside
        // is at 3.5.
        b.AddBox(new Vector3(0f, 3.4f, -0.7f), new Vector3(0.34f, 0.24f, 0.34f), s_lampGlow);
    }

    /// <summary>A bench whose seat faces the part's -z.</summary>
    public static void AddBench(MeshBuilder b, Vector3 position, float yaw)
    {
        b.At(position, new Vector3(0f, yaw, 0f));
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.1f, 0.5f), s_benchWood);
        // The backrest stands on the +z edge, which is what makes the seat face -z.
        b.AddBox(new Vector3(0f, 0.8f, 0.24f), new Vector3(1.8f, 0.35f, 0.08f), s_benchWood);
        b.AddBox(new Vector3(-0.75f, 0.22f, 0f), new Vector3(0.1f, 0.45f, 0.45f), s_benchIron);
        b.AddBox(new Vector3(0.75f, 0.22f, 0f), new Vector3(0.1f, 0.45f, 0.45f), s_benchIron);
    }

    /// <summary>A picket fence from <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public static void AddFence(MeshBuilder b, Vector3 from, Vector3 to, Color color)
    {
        Vector3 span = to - from;
        float length = span.Length();
        // This yaw turns local +z towards the far end, so everything below is placed by distance
        // along z: a span of (3, 0, 0) gives 90 degrees. Only yaw is worked out, so both ends need
        // the same height.
        float yaw = MathF.Atan2(span.X, span.Z) * 180f / MathF.PI;
        b.At(from, new Vector3(0f, yaw, 0f));
        // Posts stand at least 0.5 apart on fences of that length or more: 3 units give 7 posts at
        // 0.5, and 1.3 units give 3 at 0.65. The minimum of two puts a post at each end and keeps
        // the division by posts - 1 from dividing by zero.
        int posts = Math.Max(2, (int)(length / 0.5f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float z = length * i / (posts - 1);
            b.AddBox(new Vector3(0f, 0.45f, z), new Vector3(0.12f, 0.9f, 0.12f), color);
        }

        b.AddBox(new Vector3(0f, 0.3f, length * 0.5f), new Vector3(0.06f, 0.1f, length), color);
        b.AddBox(new Vector3(0f, 0.65f, length * 0.5f), new Vector3(0.06f, 0.1f, length), color);
    }

    public static void AddFlowerBed(MeshBuilder b, Vector3 position, Vector2 size, Color flowers)
    {
        b.At(position);
        b.AddBox(new Vector3(0f, 0.15f, 0f), new Vector3(size.X, 0.3f, size.Y), s_soil);
        // Clumps start 0.35 inside the edge and repeat every 0.6, so a side of 2 gets them at
        // -0.65, -0.05 and 0.55. A side shorter than 0.35 gets none.
        for (float x = -size.X * 0.5f + 0.35f; x < size.X * 0.5f; x += 0.6f)
        {
            for (float z = -size.Y * 0.5f + 0.35f; z < size.Y * 0.5f; z += 0.6f)
            {
                b.AddBox(new Vector3(x, 0.4f, z), new Vector3(0.3f, 0.22f, 0.3f), flowers);
            }
        }
    }

    /// <summary>
    /// The lighter top is inset by 0.1 on each side and adds 0.16 to the height, so size.X and
    /// size.Z must exceed 0.2.
    /// </summary>
    public static void AddHedge(MeshBuilder b, Vector3 position, Vector3 size, Color leaves)
    {
        b.At(position);
        b.AddBox(new Vector3(0f, size.Y * 0.5f, 0f), size, leaves);
        b.AddBox(new Vector3(0f, size.Y + 0.08f, 0f), new Vector3(size.X - 0.2f, 0.16f, size.Z - 0.2f), Lighter(leaves));
    }

    /// <summary>
    /// Mixes in one fifth of white and keeps alpha: 0 becomes 0.2, 0.5 becomes 0.6 and 1 stays 1.
    /// </summary>
    public static Color Lighter(Color color) =>
        new(MathF.Min(1f, (color.R * 0.8f) + 0.2f), MathF.Min(1f, (color.G * 0.8f) + 0.2f), MathF.Min(1f, (color.B * 0.8f) + 0.2f), color.A);
}
