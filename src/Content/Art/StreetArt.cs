using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>
/// A grid of straight streets added to a shared mesh: roads with dashed lane marks, kerbs low enough to step over
/// (0.15 units) and pavements, cut open where two streets cross so that each crossing is one clear square with
/// zebra stripes. Streets along z sit at given x, streets along x at given z; both span the whole extent.
/// </summary>
public static class StreetArt
{
    private const float KerbWidth = 0.3f;
    private const float KerbHeight = 0.15f;
    private const float RoadTop = 0.03f;
    private const float DashLength = 1.6f;
    private const float DashPeriod = 3.6f;

    /// <summary>Streets along z stop at <paramref name="northEnd"/> (a quay, say) when it is inside the extent.</summary>
    public static void AddGrid(MeshBuilder b, IReadOnlyList<float> streetsAlongZ, IReadOnlyList<float> streetsAlongX, float roadWidth, float extent, StreetLook look, float northEnd = float.MaxValue)
    {
        b.At(Vector3.Zero);
        float half = (roadWidth * 0.5f) + KerbWidth + look.Sidewalk.Width;
        foreach (float x in streetsAlongZ)
        {
            AddStreet(b, x, alongZ: true, roadWidth, extent, streetsAlongX, half, look, northEnd);
        }

        foreach (float z in streetsAlongX)
        {
            AddStreet(b, z, alongZ: false, roadWidth, extent, streetsAlongZ, half, look, float.MaxValue);
        }

        foreach (float x in streetsAlongZ)
        {
            foreach (float z in streetsAlongX)
            {
                AddCrossing(b, new Vector3(x, 0f, z), roadWidth, half, look);
            }
        }
    }

    private static void AddStreet(MeshBuilder b, float at, bool alongZ, float roadWidth, float extent, IReadOnlyList<float> crossings, float half, StreetLook look, float last)
    {
        var cuts = new List<float> { -extent - half };
        foreach (float c in crossings)
        {
            cuts.Add(c);
        }

        cuts.Add(MathF.Min(extent, last) + half);
        cuts.Sort();
        for (int i = 0; i + 1 < cuts.Count; i++)
        {
            float start = cuts[i] + half;
            float end = cuts[i + 1] - half;
            if (end > start)
            {
                AddSegment(b, at, alongZ, start, end, roadWidth, look);
            }
        }
    }

    private static void AddSegment(MeshBuilder b, float at, bool alongZ, float start, float end, float roadWidth, StreetLook look)
    {
        float length = end - start;
        float middle = (start + end) * 0.5f;
        Box(b, alongZ, at, middle, 0f, RoadTop * 0.5f, new Vector3(roadWidth, RoadTop, length), look.Road);
        for (float s = start + 1f; s + DashLength < end; s += DashPeriod)
        {
            Box(b, alongZ, at, s + (DashLength * 0.5f), 0f, RoadTop + 0.01f, new Vector3(0.22f, 0.02f, DashLength), look.Lane);
        }

        float sidewalk = look.Sidewalk.Width;
        foreach (float side in new[] { -1f, 1f })
        {
            float kerb = side * ((roadWidth + KerbWidth) * 0.5f);
            Box(b, alongZ, at, middle, kerb, KerbHeight * 0.5f, new Vector3(KerbWidth, KerbHeight, length), look.Kerb);
            float walk = side * ((roadWidth * 0.5f) + KerbWidth + (sidewalk * 0.5f));
            Box(b, alongZ, at, middle, walk, 0.06f, new Vector3(sidewalk, 0.12f, length), look.Sidewalk.Color);
        }
    }

    private static void AddCrossing(MeshBuilder b, Vector3 centre, float roadWidth, float half, StreetLook look)
    {
        float square = half * 2f;
        b.AddBox(centre + new Vector3(0f, RoadTop * 0.5f, 0f), new Vector3(square, RoadTop, square), look.Road);
        float edge = half - 0.9f;
        for (float s = -roadWidth * 0.5f + 0.4f; s < roadWidth * 0.5f; s += 0.9f)
        {
            b.AddBox(centre + new Vector3(s, RoadTop + 0.01f, edge), new Vector3(0.45f, 0.02f, 1.3f), look.Lane);
            b.AddBox(centre + new Vector3(s, RoadTop + 0.01f, -edge), new Vector3(0.45f, 0.02f, 1.3f), look.Lane);
            b.AddBox(centre + new Vector3(edge, RoadTop + 0.01f, s), new Vector3(1.3f, 0.02f, 0.45f), look.Lane);
            b.AddBox(centre + new Vector3(-edge, RoadTop + 0.01f, s), new Vector3(1.3f, 0.02f, 0.45f), look.Lane);
        }
    }

    /// <summary>A box on a street: <paramref name="along"/> runs down the street, <paramref name="across"/> to its side; size is (across, height, along).</summary>
    private static void Box(MeshBuilder b, bool alongZ, float at, float along, float across, float y, Vector3 size, Color color)
    {
        if (alongZ)
        {
            b.AddBox(new Vector3(at + across, y, along), size, color);
        }
        else
        {
            b.AddBox(new Vector3(along, y, at + across), new Vector3(size.Z, size.Y, size.X), color);
        }
    }
}
