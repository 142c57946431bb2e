/*
 * Checks the meshes MeshBuilder makes: the facing of their triangles, the shading of faces by
 * direction, and the joining of parts. For the facing test, Build adds one named shape to the
 * builder and returns a point inside it, which serves as the reference for what counts as
 * outwards.
 */
using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Desktop.Tests.Rendering;

/// <summary>The renderer culls by winding, so every part the builder makes must face outwards, placed or mirrored.</summary>
public sealed class MeshBuilderTests
{
    /// <summary>
    /// Each name is a case in Build, whose default is the turned house, so a misspelt name would
    /// test that one.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone", "capsule", "mirrored box", "turned house" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_away_from_the_solid(string shape)
    {
        var b = new MeshBuilder();
        Vector3 center = Build(b, shape);
        Mesh mesh = b.Build(shape);

        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]];
            Vector3 v1 = mesh.Vertices[mesh.Indices[i + 1]];
            Vector3 v2 = mesh.Vertices[mesh.Indices[i + 2]];
            // The cross product's direction follows the order of the three corners. These shapes
            // are convex, so a correctly wound face has a normal pointing away from any inner
            // point. The strict comparison also fails a triangle with no area, whose normal is
            // zero.
            Vector3 normal = Vector3.Cross(v1 - a, v2 - a);
            Vector3 middle = (a + v1 + v2) / 3f;
            Assert.True(Vector3.Dot(normal, middle - center) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Faces_are_shaded_by_direction_top_lightest_bottom_darkest()
    {
        var white = new Color(0.8f, 0.8f, 0.8f);
        // The colour has equal channels, so comparing red alone is enough.
        float top = MeshBuilder.Shade(white, Vector3.UnitY).R;
        float front = MeshBuilder.Shade(white, -Vector3.UnitZ).R;
        float back = MeshBuilder.Shade(white, Vector3.UnitZ).R;
        float bottom = MeshBuilder.Shade(white, -Vector3.UnitY).R;

        Assert.True(top > front && front > back && back > bottom, $"{top} {front} {back} {bottom}");
    }

    [Fact]
    public void Combining_parts_keeps_their_colours_and_placement()
    {
        Mesh part = MeshBuilder.Box("part", Vector3.One, Color.Red);
        // At applies to parts added after it: the first box stays at the origin and the second is
        // centred on x 5, reaching 5.5. Its colours follow the first part's and must be unchanged.
        Mesh combined = new MeshBuilder().AddMesh(part).At(new Vector3(5f, 0f, 0f)).AddMesh(part).Build("two");

        Assert.Equal(2 * part.Vertices.Length, combined.Vertices.Length);
        Assert.Equal(5.5f, combined.BoundsMax.X, 4);
        Assert.Equal(part.Colors, combined.Colors[part.Colors.Length..]);
    }

    private static Vector3 Build(MeshBuilder b, string shape)
    {
        switch (shape)
        {
            case "box":
                b.AddBox(Vector3.Zero, new Vector3(2f, 1f, 3f), Color.White);
                return Vector3.Zero;
            case "sphere":
                b.AddSphere(Vector3.Zero, 1f, Color.White);
                return Vector3.Zero;
            case "cylinder":
                b.AddCylinder(Vector3.Zero, 0.5f, 2f, Color.White);
                // The cylinder stands on the given point, so its middle is half its height up. The
                // capsule is alike, and a quarter of the height is well inside the cone.
                return new Vector3(0f, 1f, 0f);
            case "cone":
                b.AddCone(Vector3.Zero, 0.5f, 1f, Color.White);
                return new Vector3(0f, 0.25f, 0f);
            case "capsule":
                b.AddCapsule(Vector3.Zero, 0.5f, 3f, Color.White);
                return new Vector3(0f, 1.5f, 0f);
            case "mirrored box":
                // A scale of -1 on one axis reverses the winding, so this shape fails unless the
                // builder turns the triangles back.
                b.At(new Vector3(1f, 2f, 3f), new Vector3(10f, 20f, 0f), new Vector3(-1f, 1f, 1f)).AddBox(Vector3.Zero, Vector3.One, Color.White);
                return new Vector3(1f, 2f, 3f);
            default:
                b.At(new Vector3(-3f, 0f, 4f), new Vector3(0f, 135f, 0f)).AddMesh(MeshBuilder.Box("house", new Vector3(4f, 3f, 3f), Color.White));
                return new Vector3(-3f, 0f, 4f);
        }
    }
}
