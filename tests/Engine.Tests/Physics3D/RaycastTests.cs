/*
 * Checks what Physics3DWorld.Raycast reports: the nearest hit, its distance and normal, and which
 * colliders are filtered out. Each test puts colliders in a fresh PhysicsScene and casts rays
 * along an axis, so expected distances are simple sums of centres and half sizes. Most casts run
 * without any step beforehand, so a ray has to see colliders as they currently stand. Theory data
 * names double as object names and choose the layer or shape to build.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics3D;

namespace CartridgeDuel.Engine.Tests.Physics3D;

public sealed class RaycastTests
{
    [Fact]
    public void Hits_the_nearest_collider_with_point_normal_and_distance()
    {
        using var scene = new PhysicsScene();
        scene.Box("far", new Vector3(0f, 1f, 10f), Vector3.One);
        scene.Box("near", new Vector3(0f, 1f, 5f), Vector3.One);
        scene.Box("behind", new Vector3(0f, 1f, -5f), Vector3.One);

        Assert.True(scene.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out RayHit3D hit, 15f));

        Assert.Equal("near", hit.Object.Name);
        // The near box is centred at z = 5 with a half size of 0.5, so its face is at 4.5 and its
        // normal points back at the ray.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 1f, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    public static TheoryData<string, float, bool> Filters => new()
    {
        // name of the only collider, max distance, expected hit
        { "plain", 15f, true },
        { "plain", 4f, false },
        { "ignored", 15f, false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Respects_max_distance_and_the_ignored_layer(string name, float maxDistance, bool expected)
    {
        using var scene = new PhysicsScene();
        int layer = name == "ignored" ? Physics3DWorld.IgnoreRaysLayer : 0;
        // The box's face is 4.5 away, so a maximum of 4 stops short and 15 reaches it; on the
        // ignored layer, 15 misses as well.
        scene.Box(name, new Vector3(0f, 0f, 5f), Vector3.One, layer: layer);

        Assert.Equal(expected, scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance));
    }

    [Fact]
    public void An_ignored_layer_is_hit_when_the_mask_asks_for_it_and_triggers_can_be_left_out()
    {
        using var scene = new PhysicsScene();
        scene.Box("ignored", new Vector3(0f, 0f, 3f), Vector3.One, layer: Physics3DWorld.IgnoreRaysLayer);
        scene.Box("trigger", new Vector3(0f, 0f, 5f), Vector3.One, trigger: true);
        scene.Box("wall", new Vector3(0f, 0f, 7f), Vector3.One);

        // The three colliders stand in the order of what gets filtered. A full mask stops at the
        // ignored layer, the default mask passes it and stops at the trigger, and leaving out
        // triggers reaches the wall.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RayHit3D all, 20f, layerMask: ~0));
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RayHit3D byDefault, 20f));
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RayHit3D solid, 20f, hitTriggers: false));

        Assert.Equal("ignored", all.Object.Name);
        Assert.Equal("trigger", byDefault.Object.Name);
        Assert.Equal("wall", solid.Object.Name);
    }

    public static TheoryData<string, Vector3, float, Vector3> Shapes => new()
    {
        // shape, ray origin, expected distance, expected normal; every shape sits at (0, 0, 5) facing a ray along +z
        { "box turned 90", new Vector3(0f, 0f, 0f), 3f, -Vector3.UnitZ },
        { "box turned 45", new Vector3(0.3f, 0f, 0f), 5.3f - MathF.Sqrt(2f), Vector3.Normalize(new Vector3(1f, 0f, -1f)) },
        { "sphere", new Vector3(0f, 0f, 0f), 4f, -Vector3.UnitZ },
        { "sphere", new Vector3(0f, 0.6f, 0f), 5f - 0.8f, Vector3.Normalize(new Vector3(0f, 0.6f, -0.8f)) },
        { "capsule side", new Vector3(0f, 1.5f, 0f), 4.5f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Meets_each_shape_at_its_surface(string shape, Vector3 origin, float distance, Vector3 normal)
    {
        using var scene = new PhysicsScene();
        var at = new Vector3(0f, 0f, 5f);
        // Any name without a case of its own builds the capsule, so a new shape in the data needs
        // a case here.
        switch (shape)
        {
            case "box turned 90":
                // Unequal sides show that the turn is applied: at 90 degrees the side of 4 lies
                // along the ray and the face is at 5 - 2 = 3, while an unturned box would give 4.
                scene.Box(shape, at, new Vector3(4f, 1f, 2f), yawDegrees: 90f);
                break;
            case "box turned 45":
                // The leading edge is at 5 - √2. The ray passes 0.3 beside it, and the face falls
                // back at 45 degrees, so the hit is 0.3 deeper, at about 3.886; the offset also
                // avoids an unclear normal on the edge itself.
                scene.Box(shape, at, new Vector3(2f, 2f, 2f), yawDegrees: 45f);
                break;
            case "sphere":
                // For the ray 0.6 above the centre of this unit sphere, the surface is √(1 - 0.36)
                // = 0.8 before the centre, so the distance is 4.2.
                scene.Sphere(shape, at, 1f);
                break;
            default:
                // The capsule's foot is at y = 0 and its centre at 1.5, so a ray at that height
                // meets the straight side at 5 - 0.5.
                scene.Capsule(shape, at, 0.5f, 3f);
                break;
        }

        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitZ, out RayHit3D hit, 20f));

        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void A_ray_from_inside_a_collider_sees_past_it()
    {
        using var scene = new PhysicsScene();
        scene.Capsule("self", Vector3.Zero, 0.4f, 1.8f);
        scene.Box("challenger", new Vector3(0f, 1f, 6f), Vector3.One);

        // The origin is on the capsule's axis, 0.1 above its centre. This lets a walker cast from
        // within its own collider without hitting itself.
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out RayHit3D hit, 15f));

        Assert.Equal("challenger", hit.Object.Name);
    }

    [Fact]
    public void Sees_colliders_moved_switched_off_and_destroyed_since_the_last_step()
    {
        using var scene = new PhysicsScene();
        BoxCollider3D mover = scene.Box("mover", new Vector3(0f, 0f, 50f), Vector3.One);
        BoxCollider3D other = scene.Box("other", new Vector3(0f, 0f, 8f), Vector3.One);
        // Lets the world take in both colliders at their first places. No step follows, so the
        // later rays must notice each change by themselves.
        scene.Steps(1);

        mover.Transform.Position = new Vector3(0f, 0f, 3f);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RayHit3D moved, 15f));
        Assert.Equal("mover", moved.Object.Name);

        mover.Enabled = false;
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RayHit3D off, 15f));
        Assert.Equal("other", off.Object.Name);

        scene.World.DestroyNow(other.Object);
        // The mover is still disabled and the other box is gone, so nothing is left to hit.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 15f));
    }

    [Fact]
    public void A_ray_across_many_grid_cells_finds_a_ground_slab_and_small_boxes_far_away()
    {
        using var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        scene.Box("post", new Vector3(120f, 1f, 0f), Vector3.One);

        // Runs 1 above the slab's top at y = 0, so the ground does not block it; the post's near
        // face is at 119.5, which makes 219.5 from the start.
        Assert.True(scene.Physics.Raycast(new Vector3(-100f, 1f, 0f), Vector3.UnitX, out RayHit3D post));
        // Lands far from the slab's centre, so the slab must be found from cells well away from
        // its middle.
        Assert.True(scene.Physics.Raycast(new Vector3(10f, 5f, 10f), -Vector3.UnitY, out RayHit3D ground));

        Assert.Equal("post", post.Object.Name);
        Assert.Equal(219.5f, post.Distance, 3);
        Assert.Equal("ground", ground.Object.Name);
        Assert.Equal(5f, ground.Distance, 3);
    }
}
