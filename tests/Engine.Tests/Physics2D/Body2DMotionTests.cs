/*
 * Checks how bodies move under gravity, forces, impulses, torques, drag and requested moves, and
 * how they relate to their transforms and colliders. Each test builds its own physics scene, sets
 * up bodies through its helpers and advances it by a number of fixed steps, then compares with a
 * value worked out by hand. Gravity is switched off where it would blur the result. Passing null
 * as the body makes a collider that stands still.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics2D;

public sealed class Body2DMotionTests
{
    /// <summary>
    /// Must match the length of one step of the scene, since the expected values are computed from
    /// it.
    /// </summary>
    private const float Dt = 0.02f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.01f)]
    public void A_falling_body_follows_gravity_times_its_scale(float scale)
    {
        using var scene = new PhysicsScene();
        SceneObject ball = scene.Circle("Ball", new Vector2(0f, 100f), 0.5f);
        var body = ball.Get<Body2D>()!;
        body.GravityScale = scale;

        scene.Steps(50);

        // At scale 1, 50 steps last 1 s: the velocity ends at -9.81 and the fall is 9.81 × 0.0004
        // × 1275, about 5.003.
        float g = -9.81f * scale;
        Assert.Equal(g * 50 * Dt, body.Velocity.Y, 3);
        // Velocity first, then position: y grows by g dt² (1 + 2 + … + n).
        Assert.Equal(100f + (g * Dt * Dt * 50 * 51 / 2f), ball.Transform.Position.Y, 3);
        Assert.Equal(0f, ball.Transform.Position.X, 5);
    }

    [Fact]
    public void World_gravity_is_a_setting()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = new Vector2(1f, 0f);
        var body = scene.Circle("Ball", Vector2.Zero, 0.5f).Get<Body2D>()!;

        scene.Steps(10);

        Assert.Equal(0.2f, body.Velocity.X, 5);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Theory]
    [InlineData(1f, 0f, 30f)]
    [InlineData(2f, 35f, 35f)]
    [InlineData(0.5f, -10f, 4f)]
    public void A_force_acts_over_exactly_one_step(float mass, float fx, float fy)
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = Vector2.Zero;
        var body = scene.Circle("Ball", Vector2.Zero, 0.5f).Get<Body2D>()!;
        body.Mass = mass;

        body.AddForce(new Vector2(fx, fy));
        scene.Steps(1);
        Vector2 afterOne = body.Velocity;
        // With no gravity and the force used up, three more steps must leave the velocity exactly
        // as it was.
        scene.Steps(3);

        // For mass 2 and a force of 35 this gives 35 / 2 × 0.02 = 0.35.
        Vector2 expected = new Vector2(fx, fy) / mass * Dt;
        Assert.Equal(expected.X, afterOne.X, 4);
        Assert.Equal(expected.Y, afterOne.Y, 4);
        Assert.Equal(afterOne, body.Velocity);
    }

    [Fact]
    public void An_impulse_changes_velocity_at_once()
    {
        using var scene = new PhysicsScene();
        var body = scene.Circle("Ball", Vector2.Zero, 0.5f).Get<Body2D>()!;
        body.Mass = 2f;

        body.AddImpulse(new Vector2(4f, 0f));

        // No step has run: an impulse of 4 on mass 2 shows in the velocity straight away, unlike a
        // force.
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);
    }

    [Fact]
    public void A_copy_takes_a_force_in_the_call_that_created_it()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = Vector2.Zero;
        SceneObject template = scene.World.CreateTemplate("Drop");
        template.Add<Body2D>().Mass = 0.5f;
        template.Add<CircleCollider2D>().Radius = 0.1f;

        SceneObject copy = scene.World.Instantiate(template, new Vector3(1f, 2f, 0f), Quaternion.Identity);
        // The force is added before any step has seen the copy, so the body must be ready as soon
        // as Instantiate returns. 35 / 0.5 × 0.02 gives 1.4.
        copy.Get<Body2D>()!.AddForce(new Vector2(35f, 35f));
        scene.Steps(1);

        Assert.Equal(1.4f, copy.Get<Body2D>()!.Velocity.X, 4);
        Assert.Equal(1f + (1.4f * Dt), copy.Transform.Position.X, 4);
        Assert.Equal(0.5f, copy.Get<Body2D>()!.Mass);
    }

    [Theory]
    [InlineData(BodyKind2D.Kinematic)]
    [InlineData(BodyKind2D.Dynamic)]
    public void A_requested_move_lands_at_the_next_step(BodyKind2D kind)
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = Vector2.Zero;
        SceneObject ship = scene.Box("Ship", new Vector2(0f, 0f), new Vector2(0.2f, 0.1f), kind);
        var body = ship.Get<Body2D>()!;

        body.MoveTo(body.Position + new Vector2(0f, 0.03f));
        // MoveTo only records a target; the transform stays put until the step.
        Assert.Equal(0f, ship.Transform.Position.Y);
        scene.Steps(1);

        Assert.Equal(0.03f, ship.Transform.Position.Y, 6);
        Assert.Equal(0.03f, body.Position.Y, 6);
        // The request is spent after one step. Two more steps would expose a dynamic body that
        // kept the speed used to get there.
        scene.Steps(2);
        Assert.Equal(0.03f, ship.Transform.Position.Y, 6);
    }

    [Fact]
    public void A_dynamic_body_steered_by_moves_every_step_is_stopped_by_a_wall()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = Vector2.Zero;
        scene.Box("Wall", new Vector2(1f, 0f), new Vector2(0.2f, 2f), body: null);
        var head = scene.Circle("Head", new Vector2(0f, 0f), 0.05f).Get<Body2D>()!;

        for (int i = 0; i < 200; i++)
        {
            // Each target starts from the current position, so blocked moves do not add up.
            // Unhindered, 200 of them would carry the head 4 units, far past the wall.
            head.MoveTo(head.Position + new Vector2(0.02f, 0f));
            scene.Steps(1);
        }

        // The wall's near face is at x = 0.9, so the head's centre stops one radius before it.
        Assert.InRange(head.Position.X, 0.8f, 0.86f);
    }

    [Fact]
    public void A_kinematic_move_pushes_a_dynamic_body_it_runs_into()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = Vector2.Zero;
        var paddle = scene.Box("Paddle", new Vector2(0f, 0f), new Vector2(1f, 1f), BodyKind2D.Kinematic).Get<Body2D>()!;
        SceneObject ball = scene.Circle("Ball", new Vector2(1.1f, 0f), 0.5f);

        for (int i = 0; i < 20; i++)
        {
            paddle.MoveTo(paddle.Position + new Vector2(0.05f, 0f));
            scene.Steps(1);
        }

        Assert.Equal(1f, paddle.Position.X, 4);
        // The paddle ends at x = 1 with its face at 1.5, so a ball of radius 0.5 belongs at 2 or
        // beyond; 0.05 of overlap is tolerated.
        Assert.True(ball.Transform.Position.X >= 1.95f, $"ball at {ball.Transform.Position.X}");
    }

    [Fact]
    public void A_body_that_is_not_simulated_stays_and_follows_its_transform()
    {
        using var scene = new PhysicsScene();
        SceneObject ball = scene.Circle("Ball", new Vector2(0f, 5f), 0.5f);
        var body = ball.Get<Body2D>()!;
        body.Simulated = false;

        scene.Steps(10);
        Assert.Equal(5f, ball.Transform.Position.Y);

        ball.Transform.Position = new Vector3(2f, 3f, 0f);
        scene.Steps(1);
        // While not simulated, the body takes its position from the transform instead of writing
        // to it.
        Assert.Equal(new Vector2(2f, 3f), body.Position);

        body.Simulated = true;
        scene.Steps(1);
        // Simulation resumes from the position written meanwhile, so the ball falls from y = 3,
        // not from 5.
        Assert.True(ball.Transform.Position.Y < 3f);
    }

    [Fact]
    public void A_torque_spins_a_free_body_but_not_a_frozen_one()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = Vector2.Zero;
        var free = scene.Box("Free", new Vector2(0f, 0f), new Vector2(1f, 1f)).Get<Body2D>()!;
        var frozen = scene.Box("Frozen", new Vector2(5f, 0f), new Vector2(1f, 1f)).Get<Body2D>()!;
        frozen.FreezeRotation = true;
        // Any angular drag would take something off the expected speed.
        free.AngularDrag = 0f;

        free.AddTorque(1f);
        frozen.AddTorque(1f);
        scene.Steps(1);

        // A unit square of mass 1 has a moment of inertia of 1/6: 1 N m over 0.02 s gives 0.12 rad/s.
        Assert.Equal(0.12f * 180f / MathF.PI, free.AngularVelocity, 2);
        Assert.Equal(0f, frozen.AngularVelocity);
        Assert.Equal(0f, frozen.Rotation);
        Assert.True(free.Transform.EulerAngles.Z > 0f);
    }

    [Fact]
    public void Linear_drag_slows_a_body()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = Vector2.Zero;
        var body = scene.Circle("Ball", Vector2.Zero, 0.5f).Get<Body2D>()!;
        body.LinearDrag = 1f;
        body.Velocity = new Vector2(1f, 0f);

        scene.Steps(50);

        // Each step divides the velocity by 1 + drag × 0.02 = 1.02, which leaves about 0.37 after
        // 50 steps.
        Assert.Equal(MathF.Pow(1f / 1.02f, 50), body.Velocity.X, 4);
    }

    [Fact]
    public void Removing_a_body_leaves_its_collider_frozen_where_it_is()
    {
        using var scene = new PhysicsScene();
        SceneObject block = scene.Box("Block", new Vector2(0f, 5f), new Vector2(1f, 1f));
        scene.Steps(10);
        float y = block.Transform.Position.Y;

        // Removes the body component and keeps the object with its collider.
        scene.World.DestroyNow(block.Get<Body2D>());
        scene.Steps(10);

        Assert.Equal(y, block.Transform.Position.Y);
        Assert.Null(block.Get<BoxCollider2D>()!.AttachedBody);
        SceneObject ball = scene.Circle("Ball", new Vector2(0f, y + 2f), 0.25f);
        scene.Steps(100);
        // The block's top is at y + 0.5 and the ball's radius is 0.25, so a ball resting there
        // shows that the collider still blocks others.
        Assert.Equal(y + 0.75f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_body_added_later_takes_the_colliders_of_its_object()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.Gravity = Vector2.Zero;
        SceneObject top = scene.Box("Top", new Vector2(0f, 1f), new Vector2(0.1f, 0.3f), null);

        var body = top.Add<Body2D>();
        // The force goes in right after the body is added, before any step. It gives 30 × 0.02 =
        // 0.6 units per second at mass 1, and so 0.012 of travel in the step.
        body.AddForce(new Vector2(30f, 20f));
        scene.Steps(1);

        Assert.Same(body, top.Get<BoxCollider2D>()!.AttachedBody);
        Assert.Equal(0.6f * Dt, top.Transform.Position.X, 5);
    }
}
