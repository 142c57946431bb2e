/*
 * Checks how 3D bodies move and collide: walkers stopped by walls or sliding along them,
 * overlapping bodies separating, a ball landing, spin, and allocation while colliders travel.
 * Tests build objects through PhysicsScene, step the world and read transforms or ContactLog
 * entries. Walker tests set Velocity again before each step, because a contact may have changed
 * it. Distances below follow from a step of 0.02 s, which the spin test bears out: 25 steps at π
 * rad/s make 90 degrees.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics3D;

namespace CartridgeDuel.Engine.Tests.Physics3D;

public sealed class BodyTests
{
    [Theory]
    [InlineData(4f)]
    [InlineData(10f)]
    [InlineData(23f)]
    [InlineData(60f)]
    public void A_walker_never_passes_through_a_thin_wall(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.3f));
        Body3D walker = scene.Walker("avatar", Vector3.Zero);

        // At 60 m/s the walker covers 1.2 m per step, four times the wall's thickness, so checking
        // for overlap only at the end of a step could miss the wall. At 4 m/s, 100 steps still
        // allow 8 m, enough to arrive.
        for (int i = 0; i < 100; i++)
        {
            walker.Velocity = Vector3.UnitZ * speed;
            scene.Steps(1);
        }

        float front = walker.Transform.Position.Z + 0.4f;
        // The near face is at 3 - 0.15 = 2.85; the front of the capsule is its centre plus the
        // radius of 0.4.
        Assert.InRange(front, 2.7f, 2.86f);
    }

    [Fact]
    public void A_walker_slides_along_a_wall_it_meets_at_an_angle()
    {
        using var scene = new PhysicsScene();
        scene.Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(40f, 3f, 0.3f));
        Body3D walker = scene.Walker("avatar", new Vector3(0f, 0f, 2f));
        Vector3 heading = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 10f;

        for (int i = 0; i < 50; i++)
        {
            walker.Velocity = heading;
            scene.Steps(1);
        }

        Vector3 p = walker.Transform.Position;
        Assert.True(p.Z < 2.86f - 0.4f + 0.01f, $"through the wall at {p}");
        // The heading has 7.07 m/s along x, so 50 steps give about 7.1 m when sliding is free;
        // more than 6 means the wall removed little of that speed.
        Assert.True(p.X > 6f, $"stuck at {p}");
        Assert.Equal(0f, p.Y, 3);
    }

    [Fact]
    public void A_walker_cannot_cross_a_wall_turned_against_its_path()
    {
        using var scene = new PhysicsScene();
        BoxCollider3D wall = scene.Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(40f, 3f, 0.3f), yawDegrees: 30f);
        Body3D walker = scene.Walker("avatar", Vector3.Zero);

        for (int i = 0; i < 40; i++)
        {
            walker.Velocity = Vector3.UnitZ * 23f;
            scene.Steps(1);
        }

        // The walker's centre stays a radius in front of the wall's near face (local z = -0.15).
        Vector3 local = wall.Transform.ToLocalPoint(walker.Transform.Position + new Vector3(0f, 1.5f, 0f));
        Assert.InRange(local.Z, -0.15f - 0.4f - 0.02f, -0.15f - 0.4f + 0.02f);
        // Merely reaching the wall leaves local x near 0.55 × tan 30° = 0.32, so a value over 3
        // needs real sliding along the face.
        Assert.True(MathF.Abs(local.X) > 3f, $"did not slide: {local}");
    }

    [Fact]
    public void Overlapping_moving_bodies_are_pushed_apart_and_a_kinematic_one_stays()
    {
        using var scene = new PhysicsScene();
        // All radii are 0.5, so separated pairs stand 1 apart; a and b start at 0.3, and a and the
        // post at 0.6. The checks allow 0.01 of remaining overlap.
        Body3D a = scene.Walker("a", new Vector3(0f, 0f, 0f), 0.5f);
        Body3D b = scene.Walker("b", new Vector3(0.3f, 0f, 0f), 0.5f);
        Body3D post = scene.Walker("post", new Vector3(0f, 0f, 0.6f), 0.5f);
        post.IsKinematic = true;

        scene.Steps(5);

        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) >= 0.99f);
        Assert.True(Vector3.Distance(a.Transform.Position, post.Transform.Position) >= 0.99f);
        // Compared exactly: the kinematic post must not take even a small share of the push.
        Assert.Equal(new Vector3(0f, 0f, 0.6f), post.Transform.Position);
    }

    [Fact]
    public void A_falling_body_comes_to_rest_on_the_ground_and_both_sides_hear_one_collision()
    {
        using var scene = new PhysicsScene();
        BoxCollider3D ground = scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        ContactLog groundLog = ground.Object.Add<ContactLog>();
        SphereCollider3D ball = scene.Sphere("ball", new Vector3(0f, 3f, 0f), 0.5f);
        var body = ball.Object.Add<Body3D>();
        ContactLog ballLog = ball.Object.Add<ContactLog>();

        scene.Steps(150);

        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.5f);
        // Whole lists are compared, so a ball resting on the ground for many steps must still
        // report one hit per side, not one per step.
        Assert.Equal(new[] { "hit:ground" }, ballLog.Entries);
        Assert.Equal(new[] { "hit:ball" }, groundLog.Entries);
    }

    [Fact]
    public void Angular_velocity_turns_a_free_body_until_its_inertia_is_reset()
    {
        using var scene = new PhysicsScene();
        SphereCollider3D ball = scene.Sphere("ball", Vector3.Zero, 0.5f);
        // Without gravity or contacts nothing but the spin can change the rotation.
        var body = ball.Object.Add(new Body3D { UseGravity = false });
        body.AngularVelocity = new Vector3(0f, MathF.PI, 0f);

        scene.Steps(25);
        float turned = body.Transform.EulerAngles.Y;
        body.ResetInertia();
        scene.Steps(25);

        Assert.Equal(90f, turned, 0);
        // The second 25 steps would add another 90 degrees if ResetInertia left any spin behind.
        Assert.Equal(turned, body.Transform.EulerAngles.Y, 3);
    }

    /// <summary>Regression: every cell of the broad phase entered for the first time made a new list, so a town walk allocated as it went.</summary>
    [Fact]
    public void Colliders_moving_over_ground_never_visited_before_allocate_nothing()
    {
        using var scene = new PhysicsScene();
        BoxCollider3D[] movers = [scene.Box("a", Vector3.Zero, Vector3.One), scene.Box("b", new Vector3(2f, 0f, 0f), Vector3.One, trigger: true)];
        // A warm-up from z = 0 to 9.5, so that one-time allocations of the first steps and rays
        // fall outside the measurement.
        Move(scene, movers, 0, 20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Carries on at index 20, from z = 10 to 199.5, so the movers keep entering new ground.
        // The counter covers the current thread only.
        Move(scene, movers, 20, 400);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Move(PhysicsScene scene, BoxCollider3D[] movers, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            foreach (BoxCollider3D mover in movers)
            {
                mover.Transform.Position = new Vector3(mover.Transform.Position.X, 0f, i * 0.5f);
            }

            scene.Steps(1);
            // The ray starts 5 behind the movers and is 15 long, so casting is held to the same
            // zero allocation as stepping.
            scene.Physics.Raycast(new Vector3(0f, 0f, (i * 0.5f) - 5f), Vector3.UnitZ, out _, 15f);
        }
    }
}
