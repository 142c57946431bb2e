/*
 * Checks how a camera converts between world, viewport and screen positions in its perspective and
 * orthographic modes. The tests build a fresh world, take a posed camera from NewCamera, and
 * compare converted points within a small tolerance to absorb float error. In viewport coordinates
 * the view's centre is (0.5, 0.5), Y grows along the camera's up axis, and Z is the distance ahead
 * of the camera.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 0.5f, 0.5f, 10f)]
    [InlineData(false, 0f, 0f, 1f)]
    [InlineData(false, 1f, 0.25f, 40f)]
    [InlineData(false, 0.9f, 0.7f, 0.5f)]
    [InlineData(true, 0.5f, 0.5f, 10f)]
    [InlineData(true, 0f, 1f, 2f)]
    [InlineData(true, 0.3f, 0.8f, 100f)]
    public void Viewport_points_round_trip_through_the_world(bool orthographic, float x, float y, float distance)
    {
        using World world = TestWorlds.New(out _);
        Camera camera = NewCamera(world, orthographic);
        var viewport = new Vector3(x, y, distance);

        Vector3 back = camera.WorldToViewport(camera.ViewportToWorld(viewport));

        Assert.True(Vector3.Distance(viewport, back) < 1e-3f, $"expected {viewport}, got {back}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_straight_ahead_is_in_the_middle_and_one_point_up_is_above_it(bool orthographic)
    {
        using World world = TestWorlds.New(out _);
        Camera camera = NewCamera(world, orthographic);
        Vector3 ahead = camera.Transform.Position + (camera.Transform.Forward * 5f);

        Vector3 middle = camera.WorldToViewport(ahead);
        // One unit along the camera's own axis must move one viewport coordinate and leave the
        // other at 0.5. World axes would not do here, because the camera is turned.
        Vector3 above = camera.WorldToViewport(ahead + camera.Transform.Up);
        Vector3 right = camera.WorldToViewport(ahead + camera.Transform.Right);

        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 5f), middle) < 1e-3f, middle.ToString());
        Assert.True(above.Y > 0.5f && MathF.Abs(above.X - 0.5f) < 1e-3f);
        Assert.True(right.X > 0.5f && MathF.Abs(right.Y - 0.5f) < 1e-3f);
    }

    [Fact]
    public void The_edge_of_an_orthographic_view_is_its_size_away()
    {
        using World world = TestWorlds.New(out _);
        Camera camera = NewCamera(world, orthographic: true);
        // A 200 by 100 target gives an aspect ratio of 2, so with a size of 4 the view reaches 4
        // units up from its centre and 8 sideways.
        camera.Target = new RenderTarget("View", 200, 100);

        Vector3 top = camera.ViewportToWorld(new Vector3(0.5f, 1f, 1f));
        Vector3 topRight = camera.ViewportToWorld(new Vector3(1f, 1f, 1f));

        Assert.Equal(camera.OrthographicSize, Vector3.Distance(top, camera.ViewportToWorld(new Vector3(0.5f, 0.5f, 1f))), 3);
        Assert.Equal(camera.OrthographicSize * 2f, Vector3.Distance(top, topRight), 3);
        // Screen positions are in target pixels, so the centre is (100, 50), and the depth passes
        // through unchanged.
        Assert.Equal(new Vector3(100f, 50f, 1f), camera.ViewportToScreen(new Vector3(0.5f, 0.5f, 1f)));
    }

    private static Camera NewCamera(World world, bool orthographic)
    {
        Camera camera = world.CreateObject("Cam").Add(new Camera { Orthographic = orthographic, FieldOfView = 50f, OrthographicSize = 4f });
        // Off the origin, pitched and yawed, so a conversion that skipped the camera's position or
        // rotation would not pass.
        camera.Transform.Position = new Vector3(3f, 2f, -7f);
        camera.Transform.EulerAngles = new Vector3(15f, 40f, 0f);
        return camera;
    }
}
