/*
 * Checks where a world-space canvas lands in the scene, how opaque it is and how finely its
 * texture is drawn. GetCorners fills four points in the order top left, top right, bottom right,
 * bottom left, and the tests depend on that order. The first test turns a tag with a
 * LookAtConstraint and projects its corners through the camera; the others check placement,
 * Opacity and TexelsPerUnit by plain numbers.
 */
using System.Numerics;
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class WorldPanelTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 90f)]
    [InlineData(-4f, -135f)]
    [InlineData(2f, 180f)]
    public void A_tag_turned_to_the_camera_reads_left_to_right_and_upright(float tagX, float cameraYaw)
    {
        using var world = new World();
        SceneObject cameraObject = world.CreateObject("Camera");
        Quaternion rotation = MathUtil.FromEuler(new Vector3(0f, cameraYaw, 0f));
        cameraObject.Transform.Position = new Vector3(0f, 1.6f, 0f);
        cameraObject.Transform.LocalRotation = rotation;
        // The offset turns with the camera, so the tag stays 6 units ahead and tagX to the side at
        // each yaw. It hangs at height 0.8, below the camera's 1.6.
        Vector3 ahead = Vector3.Transform(new Vector3(tagX, 0.8f, 6f), rotation);

        Canvas canvas = world.CreateObject("Tag").Add<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.WorldSize = new Vector2(240f, 90f);
        canvas.WorldUnitsPerPixel = 0.005f;
        canvas.Transform.Position = ahead;
        LookAtConstraint look = canvas.Object.Add<LookAtConstraint>();
        look.KeepUpright = true;
        look.SetSource(0, cameraObject.Transform);
        // The constraint turns the tag during a step, so the corners must be read after one.
        world.Step(1f / 60f);

        Span<Vector3> corners = stackalloc Vector3[4];
        WorldPanel.GetCorners(canvas, corners);
        Matrix4x4 viewProjection = ViewMatrices.View(cameraObject.Transform.Position, rotation) * ViewMatrices.Perspective(60f, 0.5f, 0.1f, 100f);
        Vector2 topLeft = Project(corners[0], viewProjection);
        Vector2 topRight = Project(corners[1], viewProjection);
        Vector2 bottomRight = Project(corners[2], viewProjection);
        Vector2 bottomLeft = Project(corners[3], viewProjection);

        Assert.True(topRight.X > topLeft.X && bottomRight.X > bottomLeft.X, $"mirrored: {topLeft} {topRight}");
        Assert.True(topLeft.Y > bottomLeft.Y && topRight.Y > bottomRight.Y, $"upside down: {topLeft} {bottomLeft}");
        // World size is pixels times units per pixel: 240 * 0.005 = 1.2 wide and 90 * 0.005 = 0.45
        // tall.
        Assert.Equal(1.2f, Vector3.Distance(corners[0], corners[1]), 3);
        Assert.Equal(0.45f, Vector3.Distance(corners[1], corners[2]), 3);
    }

    [Fact]
    public void The_panel_sits_about_the_canvas_pivot_at_its_object()
    {
        using var world = new World();
        Canvas canvas = world.CreateObject("Tag").Add<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.WorldSize = new Vector2(200f, 100f);
        // Pivot Y runs downwards from the top edge, so 1 is the bottom edge.
        canvas.WorldPivot = new Vector2(0.5f, 1f);
        canvas.WorldUnitsPerPixel = 0.01f;
        canvas.Transform.Position = new Vector3(5f, 2f, 0f);

        Span<Vector3> corners = stackalloc Vector3[4];
        WorldPanel.GetCorners(canvas, corners);

        // Pivot at the bottom middle: the panel rises one unit above the object and spans one unit either side.
        Assert.Equal(new Vector3(5f, 3f, 0f), (corners[0] + corners[1]) * 0.5f);
        Assert.Equal(new Vector3(5f, 2f, 0f), (corners[2] + corners[3]) * 0.5f);
        Assert.Equal(2f, Vector3.Distance(corners[2], corners[3]), 4);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 1f)]
    [InlineData(0f, 0f, -10f, 0f)]
    [InlineData(0f, 0f, -0.3f, 1f)]
    [InlineData(0f, 0f, 80f, 0.5f)]
    [InlineData(0f, 0f, 120f, 0f)]
    [InlineData(0f, 0f, 200f, 0f)]
    [InlineData(30f, 0f, 0f, 1f)]
    public void Opacity_hides_tags_behind_the_eye_or_past_the_fog_and_fades_them_between(float x, float y, float z, float expected)
    {
        // Eye at the origin looking along +z; fog from 40 to 120 world units; the tag's bounding radius is 0.5.
        float opacity = WorldPanel.Opacity(new Vector3(x, y, z), 0.5f, Vector3.Zero, Vector3.UnitZ, 40f, 120f);

        Assert.Equal(expected, opacity, 3);
    }

    [Theory]
    [InlineData(240f, 90f, 1f)]
    [InlineData(1024f, 256f, 0.5f)]
    [InlineData(100f, 2048f, 0.25f)]
    [InlineData(0f, 90f, 0f)]
    public void Textures_keep_one_texel_per_unit_up_to_the_largest_side(float width, float height, float expected)
    {
        // The longer side is held to 512 texels: 1024 gives 0.5 and 2048 gives 0.25, whichever
        // side it is. Smaller panels stay at 1, and an empty side gives 0, meaning no texture.
        Assert.Equal(expected, WorldPanel.TexelsPerUnit(new Vector2(width, height)), 4);
    }

    /// <summary>
    /// Divides by W and keeps X and Y, with Y upwards, so the top corners must have the larger Y.
    /// </summary>
    private static Vector2 Project(Vector3 point, Matrix4x4 viewProjection)
    {
        Vector4 clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        return new Vector2(clip.X, clip.Y) / clip.W;
    }
}
