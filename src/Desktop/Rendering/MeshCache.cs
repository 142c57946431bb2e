using System.Numerics;
using Raylib_cs;
using EngineMesh = CartridgeDuel.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Our meshes as GPU meshes, uploaded the first time they are drawn and again when their version changes.
/// Uploaded without indices (one vertex per triangle corner): faces are flat-shaded anyway, and it lifts
/// raylib's 65 535-vertex limit on indexed meshes.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    // Room for every mesh a town, the console and a mini-game show together, so a walker first seen down the street
    // is uploaded without the table growing under a frame.
    private const int ExpectedMeshes = 256;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ExpectedMeshes, ReferenceEqualityComparer.Instance);

    public int Count => _entries.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>; false for a mesh without triangles.</summary>
    public bool TryGet(EngineMesh mesh, out UploadedMesh gpu)
    {
        if (_entries.TryGetValue(mesh, out Entry entry) && entry.Version == mesh.Version)
        {
            gpu = entry.Gpu;
            return entry.Uploaded;
        }

        if (entry.Uploaded)
        {
            Raylib.UnloadMesh(entry.Gpu.Mesh);
        }

        entry = Upload(mesh);
        _entries[mesh] = entry;
        gpu = entry.Gpu;
        return entry.Uploaded;
    }

    /// <summary>Whether each triangle of <paramref name="colors"/> (three corners each) is one colour, and whether all are opaque.</summary>
    public static (bool OneColourFaces, bool Opaque) Describe(ReadOnlySpan<Raylib_cs.Color> colors)
    {
        bool oneColour = true;
        bool opaque = true;
        for (int i = 0; i + 2 < colors.Length; i += 3)
        {
            Raylib_cs.Color a = colors[i];
            oneColour &= Same(a, colors[i + 1]) && Same(a, colors[i + 2]);
            opaque &= a.A == 255 && colors[i + 1].A == 255 && colors[i + 2].A == 255;
        }

        return (oneColour, opaque);
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            if (entry.Uploaded)
            {
                Raylib.UnloadMesh(entry.Gpu.Mesh);
            }
        }

        _entries.Clear();
    }

    private static Entry Upload(EngineMesh mesh)
    {
        int[] indices = mesh.Indices;
        int corners = indices.Length - (indices.Length % 3);
        if (corners == 0)
        {
            return new Entry(default, mesh.Version, Uploaded: false);
        }

        var gpu = new GpuMesh(corners, corners / 3);
        gpu.AllocVertices();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        Span<Vector3> vertices = gpu.VerticesAs<Vector3>();
        Span<Raylib_cs.Color> colors = gpu.ColorsAs<Raylib_cs.Color>();
        gpu.TexCoordsAs<Vector2>().Clear();
        for (int i = 0; i < corners; i++)
        {
            int source = indices[i];
            vertices[i] = mesh.Vertices[source];
            colors[i] = mesh.Colors[source].ToRaylib();
        }

        (bool oneColour, bool opaque) = Describe(colors);
        Raylib.UploadMesh(ref gpu, false);
        return new Entry(new UploadedMesh(gpu, oneColour, opaque), mesh.Version, Uploaded: true);
    }

    private static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private readonly record struct Entry(UploadedMesh Gpu, int Version, bool Uploaded);
}
