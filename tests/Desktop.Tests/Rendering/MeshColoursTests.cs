using CartridgeDuel.Desktop.Rendering;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class MeshColoursTests
{
    private static readonly Color Red = new(200, 10, 10, 255);
    private static readonly Color Blue = new(10, 10, 200, 255);
    private static readonly Color Glass = new(10, 10, 200, 128);

    public static TheoryData<Color[], bool, bool> Meshes => new()
    {
        // Two triangles, each of its own colour: drawn with one colour per face.
        { [Red, Red, Red, Blue, Blue, Blue], true, true },

        // A corner of the second triangle differs: its colours must be interpolated.
        { [Red, Red, Red, Blue, Red, Blue], false, true },

        // One see-through corner is enough to need blending.
        { [Red, Red, Red, Glass, Glass, Glass], true, false },
        { [Red, Red, Glass], false, false },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void A_mesh_is_described_by_its_triangles_colours(Color[] corners, bool oneColourFaces, bool opaque) =>
        Assert.Equal((oneColourFaces, opaque), MeshCache.Describe(corners));
}
