using System.Numerics;
using CartridgeDuel.Engine.Mathematics;

namespace CartridgeDuel.Engine.Rendering;

/// <summary>
/// Builds flat-shaded coloured meshes from parts (boxes, spheres, cylinders, cones, capsules, quads, other meshes),
/// each placed by <see cref="At(Matrix4x4)"/>, into one mesh so that a house or a person is one draw call.
/// Every face gets its own vertices and a colour shaded by its direction, as if lit by a sun above and in front
/// of the default view (top faces lightest, faces turned away darkest). Triangles are wound so that
/// cross(b - a, c - a) points out of the solid: clockwise as seen from outside in our left-handed axes.
/// </summary>
public sealed partial class MeshBuilder
{
    // Points towards the sun: up, a little right and towards a camera that looks along +z.
    private static readonly Vector3 s_sun = Vector3.Normalize(new Vector3(0.35f, 1f, -0.55f));

    private readonly List<Vector3> _vertices = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private bool _mirrored;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Places the parts added from now on (row-vector matrix, as <c>Transform.LocalToWorld</c>).</summary>
    public MeshBuilder At(Matrix4x4 placement)
    {
        _placement = placement;
        _mirrored = placement.GetDeterminant() < 0f;
        return this;
    }

    /// <summary>Places the parts added from now on at a position, with Euler angles in degrees and a scale.</summary>
    public MeshBuilder At(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        At(Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(eulerDegrees))
            * Matrix4x4.CreateTranslation(position));

    /// <summary>One triangle in part space, wound as the class describes, shaded by its facing.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Vector3 wa = Vector3.Transform(a, _placement);
        Vector3 wb = Vector3.Transform(b, _placement);
        Vector3 wc = Vector3.Transform(c, _placement);
        if (_mirrored)
        {
            (wb, wc) = (wc, wb);
        }

        Color shaded = Shade(color, Vector3.Cross(wb - wa, wc - wa));
        int first = _vertices.Count;
        _vertices.Add(wa);
        _vertices.Add(wb);
        _vertices.Add(wc);
        _colors.Add(shaded);
        _colors.Add(shaded);
        _colors.Add(shaded);
        _indices.Add(first);
        _indices.Add(first + 1);
        _indices.Add(first + 2);
        return this;
    }

    /// <summary>A flat four-sided face a-b-c-d, wound as the class describes.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Vector3 wa = Vector3.Transform(a, _placement);
        Vector3 wb = Vector3.Transform(b, _placement);
        Vector3 wc = Vector3.Transform(c, _placement);
        Vector3 wd = Vector3.Transform(d, _placement);
        if (_mirrored)
        {
            (wb, wd) = (wd, wb);
        }

        Color shaded = Shade(color, Vector3.Cross(wb - wa, wc - wa));
        int first = _vertices.Count;
        _vertices.Add(wa);
        _vertices.Add(wb);
        _vertices.Add(wc);
        _vertices.Add(wd);
        for (int i = 0; i < 4; i++)
        {
            _colors.Add(shaded);
        }

        _indices.Add(first);
        _indices.Add(first + 1);
        _indices.Add(first + 2);
        _indices.Add(first);
        _indices.Add(first + 2);
        _indices.Add(first + 3);
        return this;
    }

    /// <summary>Copies another mesh's triangles at the current placement; its colours are kept as they are.</summary>
    public MeshBuilder AddMesh(Mesh mesh)
    {
        int first = _vertices.Count;
        foreach (Vector3 v in mesh.Vertices)
        {
            _vertices.Add(Vector3.Transform(v, _placement));
        }

        _colors.AddRange(mesh.Colors);
        int[] source = mesh.Indices;
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            _indices.Add(first + source[i]);
            _indices.Add(first + source[_mirrored ? i + 2 : i + 1]);
            _indices.Add(first + source[_mirrored ? i + 1 : i + 2]);
        }

        return this;
    }

    public Mesh Build(string name) => new(name, _vertices.ToArray(), _colors.ToArray(), _indices.ToArray());

    public void Clear()
    {
        _vertices.Clear();
        _colors.Clear();
        _indices.Clear();
        At(Matrix4x4.Identity);
    }

    /// <summary>The colour a face of <paramref name="color"/> gets when its outward normal is <paramref name="normal"/> (any length).</summary>
    public static Color Shade(Color color, Vector3 normal)
    {
        float length = normal.Length();
        float facing = length < MathUtil.NearZeroSquared ? 0f : Vector3.Dot(normal / length, s_sun);

        // 1.03 for a top face, about 0.9 facing the default camera, 0.64 facing away, 0.53 underneath.
        float factor = 0.78f + (0.3f * facing);
        return new Color(MathF.Min(1f, color.R * factor), MathF.Min(1f, color.G * factor), MathF.Min(1f, color.B * factor), color.A);
    }
}
