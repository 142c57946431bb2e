/*
 * Checks how 2D bodies behave once contacts have had time to act: piles and stacks settling, a
 * ball rebounding and a box braked by friction. Each test places shapes in its own PhysicsScene,
 * runs a fixed number of steps and compares positions and velocities with ranges worked out from
 * the geometry. The ranges leave room for small solver errors, so a change in solver tuning can
 * move results towards their edges.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics2D;

public sealed class RestingContactTests
{
    [Fact]
    public void A_pile_dropped_in_a_box_comes_to_rest_on_the_floor()
    {
        using var scene = new PhysicsScene();
        scene.Walls(half: 3f, height: 20f);
        var bodies = new List<Body2D>();
        for (int row = 0; row < 6; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                // Columns are 1 apart and odd rows shift by 0.3, so the outermost crate is centred
                // at x = 2.3. Turned by 40 degrees it reaches about 0.56 further, to 2.86, just
                // inside the wall at 3. The alternating kinds also keep neighbours apart at the
                // start, since 0.56 + 0.4 is below 1.
                var at = new Vector2(-2f + col + (row % 2 * 0.3f), 1f + (row * 1.2f));
                SceneObject obj = (row + col) % 2 == 0
                    ? scene.Circle("Ball", at, 0.4f)
                    : scene.Box("Crate", at, new Vector2(0.8f, 0.8f), angle: 10f * col);
                bodies.Add(obj.Get<Body2D>()!);
            }
        }

        scene.Steps(150);

        foreach (Body2D body in bodies)
        {
            Assert.True(body.Velocity.Length() < 0.05f, $"{body.Name} still moves at {body.Velocity}");
            Assert.True(MathF.Abs(body.AngularVelocity) < 5f, $"{body.Name} still turns at {body.AngularVelocity} deg/s");
            // Balls and flat crates rest with their centres near 0.4, so 0.3 allows 0.1 of
            // sinking.
            Assert.True(body.Position.Y > 0.3f, $"{body.Name} sank to {body.Position.Y}");
            Assert.InRange(body.Position.X, -3f, 3f);
        }
    }

    [Fact]
    public void A_stack_of_five_boxes_stays_standing()
    {
        using var scene = new PhysicsScene();
        scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), null);
        var boxes = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            // Each box starts exactly touching the one below, so the stack has to hold its place
            // rather than fall into it.
            boxes.Add(scene.Box("Box" + i, new Vector2(0f, 0.5f + i), new Vector2(1f, 1f)));
        }

        scene.Steps(250);

        for (int i = 0; i < 5; i++)
        {
            Vector3 p = boxes[i].Transform.Position;
            Assert.InRange(p.X, -0.05f, 0.05f);
            Assert.InRange(p.Y, 0.49f + i, 0.51f + i);
            Assert.InRange(boxes[i].Get<Body2D>()!.Rotation, -2f, 2f);
        }
    }

    [Fact]
    public void Small_blocks_stack_at_the_scale_of_a_console_screen()
    {
        using var scene = new PhysicsScene();
        scene.Box("Base", new Vector2(0f, -0.05f), new Vector2(0.5f, 0.1f), null);
        var blocks = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            // The base's top is at y = 0 and the blocks are 0.06 high, giving centres at 0.03,
            // 0.09, 0.15 and so on. At this size a contact tolerance suited to unit boxes could be
            // a large part of a block, hence the allowance of only 0.01 in height.
            blocks.Add(scene.Box("Block" + i, new Vector2(0f, 0.03f + (i * 0.06f)), new Vector2(0.12f, 0.06f)));
        }

        scene.Steps(250);

        for (int i = 0; i < 5; i++)
        {
            Assert.InRange(blocks[i].Transform.Position.X, -0.015f, 0.015f);
            Assert.InRange(blocks[i].Transform.Position.Y, 0.02f + (i * 0.06f), 0.04f + (i * 0.06f));
        }
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.8f, 2f)]
    public void Bounciness_decides_how_high_a_dropped_ball_comes_back(float bounciness, float minPeak)
    {
        using var scene = new PhysicsScene();
        scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), null);
        SceneObject ball = scene.Circle("Ball", new Vector2(0f, 5f), 0.5f);
        ball.Get<CircleCollider2D>()!.Bounciness = bounciness;

        var body = ball.Get<Body2D>()!;
        // The ball starts at rest, so without these steps the loop below would see a vertical
        // velocity of 0 and end before the fall began.
        scene.Steps(10);
        while (body.Velocity.Y < 0f)
        {
            scene.Steps(1);
        }

        // Measured only after the fall has ended, so the starting height of 5 does not count as
        // the peak. The centre falls 4.5 to reach 0.5; a rebound at 0.8 of the impact speed would
        // rise 0.64 × 4.5 = 2.88, to about 3.4.
        float peak = 0f;
        for (int i = 0; i < 100; i++)
        {
            scene.Steps(1);
            peak = MathF.Max(peak, ball.Transform.Position.Y);
        }

        Assert.True(peak >= minPeak, $"peak {peak}");
        Assert.True(peak < 5f, $"peak {peak}");
    }

    [Fact]
    public void Friction_stops_a_box_sliding_on_the_floor()
    {
        using var scene = new PhysicsScene();
        scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f), null);
        var box = scene.Box("Crate", new Vector2(0f, 0.5f), Vector2.One).Get<Body2D>()!;
        box.Velocity = new Vector2(3f, 0f);

        scene.Steps(100);

        // 3 m/s against μ g = 0.4 × 9.81 stops within about 1.15 m.
        Assert.True(MathF.Abs(box.Velocity.X) < 0.01f);
        Assert.InRange(box.Position.X, 0.9f, 1.4f);
    }
}
