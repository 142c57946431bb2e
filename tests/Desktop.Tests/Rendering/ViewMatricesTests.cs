/*
 * Pins the handedness, clip range and winding that ViewMatrices gives the renderer, by projecting
 * known world points and checking where they land. View and projection are multiplied in that
 * order for row vectors, and Project divides by W to get normalized device coordinates. The world
 * has +X right, +Y up and +Z ahead for an unturned camera. The last case builds a Frustum from the
 * same product and tests spheres against it.
 */
using System.Numerics;
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class ViewMatricesTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, -1f)]
    [InlineData(-90f, 0f, 0f, 1f)]
    [InlineData(180f, -1f, 0f, 0f)]
    public void What_is_to_the_camera_right_lands_on_the_right_of_the_picture(float yaw, float worldX, float worldY, float worldZ)
    {
        // A camera at the origin turned by yaw; (worldX, worldY, worldZ) is one unit to its right, two ahead.
        Quaternion rotation = MathUtil.FromEuler(new Vector3(0f, yaw, 0f));
        // Yaw 0 looks along +Z. At yaw 90 the camera looks along +X and its right is -Z, which is
        // why that row gives (0, 0, -1).
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 point = new Vector3(worldX, worldY, worldZ) + (2f * forward);

        Vector3 ndc = Project(point, ViewMatrices.View(Vector3.Zero, rotation), ViewMatrices.Perspective(60f, 0.5f, 0.1f, 100f));

        Assert.True(ndc.X > 0.1f, $"x {ndc.X}");
        Assert.InRange(ndc.Y, -0.01f, 0.01f);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void Above_is_up_and_behind_is_clipped()
    {
        Matrix4x4 view = ViewMatrices.View(new Vector3(0f, 1f, -5f), Quaternion.Identity);
        Matrix4x4 projection = ViewMatrices.Perspective(60f, 1f, 0.1f, 100f);

        Assert.True(Project(new Vector3(0f, 2f, 0f), view, projection).Y > 0f);
        // The point is 5 units behind the camera. W is read before the divide, since dividing by a
        // negative W would mirror the point back into the picture.
        Assert.True(Vector4.Transform(new Vector4(0f, 1f, -10f, 1f), view * projection).W < 0f);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height()
    {
        Matrix4x4 view = ViewMatrices.View(new Vector3(10f, 0f, -10f), Quaternion.Identity);
        Matrix4x4 projection = ViewMatrices.Orthographic(2f, 1.5f, 0.1f, 100f);

        // Half the height is 2 and half the width 2 * 1.5 = 3, so this point 3 right of and 2
        // above the camera is the picture's top right corner.
        Vector3 corner = Project(new Vector3(10f + 3f, 2f, 0f), view, projection);

        Assert.Equal(1f, corner.X, 4);
        Assert.Equal(1f, corner.Y, 4);
    }

    [Fact]
    public void The_face_of_a_box_towards_the_camera_reaches_the_screen_clockwise()
    {
        // The renderer culls what OpenGL calls front faces (counter-clockwise) because our outward faces arrive clockwise.
        Mesh box = MeshBuilder.Box("box", Vector3.One, Color.White);
        Matrix4x4 view = ViewMatrices.View(new Vector3(0f, 0f, -5f), Quaternion.Identity);
        Matrix4x4 projection = ViewMatrices.Perspective(60f, 1f, 0.1f, 100f);
        int clockwise = 0;
        int counter = 0;
        for (int i = 0; i < box.Indices.Length; i += 3)
        {
            Vector3 a = box.Vertices[box.Indices[i]];
            Vector3 b = box.Vertices[box.Indices[i + 1]];
            Vector3 c = box.Vertices[box.Indices[i + 2]];
            Vector3 normal = Vector3.Cross(b - a, c - a);
            // The cross product points out of the box, so a positive dot product with the
            // direction to the camera marks a face turned towards it.
            bool facesCamera = Vector3.Dot(normal, new Vector3(0f, 0f, -5f) - a) > 0f;
            Vector3 pa = Project(a, view, projection);
            Vector3 pb = Project(b, view, projection);
            Vector3 pc = Project(c, view, projection);
            // Twice the signed area on screen; with Y up, negative means clockwise.
            float area = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pc.X - pa.X) * (pb.Y - pa.Y));
            if (facesCamera)
            {
                clockwise += area < 0f ? 1 : 0;
            }
            else
            {
                counter += area > 0f ? 1 : 0;
            }
        }

        // A box has 12 triangles: the near side's 2 face the camera, and the other 10, the four
        // sides included, face away in perspective.
        Assert.Equal((2, 10), (clockwise, counter));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(30f, 0f, 10f, false)]
    [InlineData(6f, 0f, 10f, true)]
    [InlineData(0f, 0f, 150f, false)]
    public void The_frustum_keeps_what_the_camera_may_see(float x, float y, float z, bool visible)
    {
        // At depth 10 the half width is 10 * tan 30° = 5.77, so a sphere of radius 1 at x = 6
        // still reaches in, while one at 30 does not. Depth 150 is past the far plane at 100.
        var frustum = new Frustum(ViewMatrices.View(Vector3.Zero, Quaternion.Identity) * ViewMatrices.Perspective(60f, 1f, 0.1f, 100f));

        Assert.Equal(visible, frustum.MayContain(new Vector3(x, y, z), 1f));
    }

    private static Vector3 Project(Vector3 point, Matrix4x4 view, Matrix4x4 projection)
    {
        Vector4 clip = Vector4.Transform(new Vector4(point, 1f), view * projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
