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
    public bool TryGet(EngineMesh mesh, out GpuMesh gpu)
    {
        if (_entries.TryGetValue(mesh, out Entry entry) && entry.Version == mesh.Version)
        {
            gpu = entry.Gpu;
            return entry.Uploaded;
        }

        if (entry.Uploaded)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        entry = Upload(mesh);
        _entries[mesh] = entry;
        gpu = entry.Gpu;
        return entry.Uploaded;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            if (entry.Uploaded)
            {
                Raylib.UnloadMesh(entry.Gpu);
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

        Raylib.UploadMesh(ref gpu, false);
        return new Entry(gpu, mesh.Version, Uploaded: true);
    }

    private readonly record struct Entry(GpuMesh Gpu, int Version, bool Uploaded);
}
