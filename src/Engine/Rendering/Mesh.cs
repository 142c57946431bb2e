using System.Numerics;

namespace CartridgeDuel.Engine.Rendering;

/// <summary>
/// Triangles with a colour per vertex (flat shading is baked into the colours). The host uploads a mesh once
/// and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Color[] colors, int[] indices)
    {
        if (colors.Length != vertices.Length)
        {
            throw new ArgumentException("A mesh needs one colour per vertex.", nameof(colors));
        }

        Name = name;
        Vertices = vertices;
        Colors = colors;
        Indices = indices;
        RecomputeBounds();
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Color[] Colors { get; }

    public int[] Indices { get; }

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public int Version { get; private set; }

    public void MarkChanged()
    {
        RecomputeBounds();
        Version++;
    }

    private void RecomputeBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        Vector3 min = Vertices[0];
        Vector3 max = Vertices[0];
        foreach (Vector3 v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsMin = min;
        BoundsMax = max;
    }
}
