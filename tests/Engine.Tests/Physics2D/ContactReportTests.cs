/*
 * Checks which contact hooks are called, how often, in what order and for which objects. The tests
 * put a ContactLog on one or both sides, move bodies by requested moves, direct position writes or
 * gravity, and compare the logged lines after a number of fixed steps. Triggers report entry,
 * staying and exit; solid pairs report a collision. Further tests cover contacts that end because
 * something is switched off or destroyed, and hooks that throw or remove a body.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics2D;

public sealed class ContactReportTests
{
    /// <summary>A kinematic ball that crosses a bodiless trigger area from left to right at 0.05 units per step.</summary>
    private static (PhysicsScene Scene, SceneObject Ball, Body2D Body, ContactLog BallLog, ContactLog AreaLog) Crossing()
    {
        // The scene is handed to the caller, which must dispose it.
        var scene = new PhysicsScene();
        SceneObject area = scene.Trigger("Area", new Vector2(0f, 0f), new Vector2(1f, 1f));
        ContactLog areaLog = area.Add<ContactLog>();
        SceneObject ball = scene.Circle("Ball", new Vector2(-2f, 0f), 0.1f, BodyKind2D.Kinematic);
        ContactLog ballLog = ball.Add<ContactLog>();
        return (scene, ball, ball.Get<Body2D>()!, ballLog, areaLog);
    }

    private static void Move(PhysicsScene scene, Body2D body, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // One step must follow each request, because a second MoveTo before the step would
            // start from the same position and gain nothing.
            body.MoveTo(body.Position + new Vector2(0.05f, 0f));
            scene.Steps(1);
        }
    }

    [Fact]
    public void A_crossing_reports_one_entry_stays_and_one_exit_to_both_sides()
    {
        (PhysicsScene scene, _, Body2D body, ContactLog ballLog, ContactLog areaLog) = Crossing();
        using (scene)
        {
            // 80 steps of 0.05 take the ball from x = -2 to x = 2, clear of the area on both ends.
            Move(scene, body, 80);

            foreach (ContactLog log in new[] { ballLog, areaLog })
            {
                string other = log == ballLog ? "Area" : "Ball";
                Assert.Equal(1, log.Count("Entered " + other));
                Assert.Equal(1, log.Count("Exited " + other));
                // The shapes touch while the ball's centre is within 0.5 + 0.1 of the middle, a
                // stretch of 1.2 or about 24 steps. The range leaves room for the first and last
                // step and for rounding.
                Assert.InRange(log.Count("Staying " + other), 20, 26);
                Assert.Equal("Entered " + other, log.Lines[0]);
                // An exit as the last line also proves that no stay is reported after it.
                Assert.Equal("Exited " + other, log.Lines[^1]);
            }
        }
    }

    [Fact]
    public void A_collider_moved_by_direct_position_writes_enters_and_leaves_a_trigger()
    {
        using var scene = new PhysicsScene();
        ContactLog areaLog = scene.Trigger("Area", Vector2.Zero, Vector2.One).Add<ContactLog>();
        SceneObject monster = scene.Circle("Monster", new Vector2(-2f, 0f), 0.1f, BodyKind2D.Kinematic);

        for (int i = 0; i < 80; i++)
        {
            // As a tween does: the transform is written every frame, the body is never asked to move.
            monster.Transform.Position += new Vector3(0.05f, 0f, 0f);
            scene.Steps(1);
        }

        Assert.Equal(1, areaLog.Count("Entered Monster"));
        Assert.Equal(1, areaLog.Count("Exited Monster"));
    }

    [Fact]
    public void A_child_collider_of_a_moving_parent_follows_it_into_a_trigger()
    {
        using var scene = new PhysicsScene();
        ContactLog areaLog = scene.Trigger("Area", new Vector2(2f, 0f), Vector2.One).Add<ContactLog>();
        SceneObject player = scene.World.CreateObject("Player");
        SceneObject ball = scene.World.CreateObject("HeldBall", player.Transform);
        // The held ball has a body that is not simulated, so it can reach the area only by
        // following its parent's transform.
        ball.Add<Body2D>().Simulated = false;
        ball.Add<CircleCollider2D>().Radius = 0.1f;

        player.Transform.Position = new Vector3(2f, 0f, 0f);
        // The second step would show a repeated entry if the contact were taken for new again.
        scene.Steps(2);

        Assert.Equal(1, areaLog.Count("Entered HeldBall"));
    }

    /// <summary>
    /// These strings select the case in the switch below; a new one without its own case would fall
    /// into the default branch.
    /// </summary>
    public static TheoryData<string> Endings => new() { "collider disabled", "body removed", "object deactivated", "object destroyed", "object destroyed at frame end" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_exit_is_reported_once_when_the_contact_ends_without_leaving(string ending)
    {
        (PhysicsScene scene, SceneObject ball, Body2D body, _, ContactLog areaLog) = Crossing();
        using (scene)
        {
            // 40 steps of 0.05 bring the ball to x = 0, the middle of the area, so the contact is
            // surely open when it is cut off.
            Move(scene, body, 40);
            Assert.Equal(1, areaLog.Count("Entered Ball"));

            switch (ending)
            {
                case "collider disabled":
                    ball.Get<CircleCollider2D>()!.Enabled = false;
                    break;
                case "body removed":
                    scene.World.DestroyNow(body);
                    break;
                case "object deactivated":
                    ball.SetActive(false);
                    break;
                case "object destroyed":
                    scene.World.DestroyNow(ball);
                    break;
                // Takes "object destroyed at frame end", which goes through Destroy instead of
                // DestroyNow.
                default:
                    scene.World.Destroy(ball);
                    break;
            }

            // Ten steps, not one, so that a second exit or a late stay would show up.
            scene.Steps(10);

            Assert.Equal(1, areaLog.Count("Exited Ball"));
            Assert.Equal("Exited Ball", areaLog.Lines[^1]);
        }
    }

    [Fact]
    public void A_collider_enabled_again_inside_enters_again()
    {
        (PhysicsScene scene, SceneObject ball, Body2D body, _, ContactLog areaLog) = Crossing();
        using (scene)
        {
            Move(scene, body, 40);
            var collider = ball.Get<CircleCollider2D>()!;
            collider.Enabled = false;
            // This step lets the exit be reported. Switching off and on again without a step
            // between would leave the system nothing to see.
            scene.Steps(1);
            collider.Enabled = true;
            scene.Steps(1);

            // The ball is still inside at the end, so there are two entries but one exit.
            Assert.Equal(2, areaLog.Count("Entered Ball"));
            Assert.Equal(1, areaLog.Count("Exited Ball"));
        }
    }

    [Fact]
    public void A_trigger_without_a_body_ignores_another_bodiless_collider()
    {
        using var scene = new PhysicsScene();
        ContactLog areaLog = scene.Trigger("Area", Vector2.Zero, Vector2.One).Add<ContactLog>();
        // The two boxes overlap completely, so the missing body is what keeps the log empty, not
        // distance.
        scene.Box("Wall", Vector2.Zero, Vector2.One, null);

        scene.Steps(5);

        Assert.Empty(areaLog.Lines);
    }

    [Fact]
    public void A_collision_is_reported_once_to_both_sides_with_opposite_normals()
    {
        using var scene = new PhysicsScene();
        SceneObject floor = scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), null);
        ContactLog floorLog = floor.Add<ContactLog>();
        SceneObject ball = scene.Circle("Ball", new Vector2(0f, 2f), 0.5f);
        ContactLog ballLog = ball.Add<ContactLog>();

        // The ball needs about 0.55 s to fall 1.5 units and rests for the remainder of the 2 s, so
        // a single line shows that resting contact is not reported again.
        scene.Steps(100);

        Assert.Equal(new[] { "Collided Floor" }, ballLog.Lines);
        Assert.Equal(new[] { "Collided Ball" }, floorLog.Lines);
        // The normal points towards the side that receives the contact: up for the ball, down for
        // the floor.
        Assert.Equal(1f, ballLog.Collisions[0].Normal.Y, 3);
        Assert.Equal(-1f, floorLog.Collisions[0].Normal.Y, 3);
        Assert.Equal(0f, ballLog.Collisions[0].Point.Y, 1);
        // Body is that of the other side, so the ball gets null for the bodiless floor, and the
        // floor gets the ball's body.
        Assert.Null(ballLog.Collisions[0].Body);
        Assert.Same(ball.Get<Body2D>(), floorLog.Collisions[0].Body);
    }

    [Fact]
    public void Contacts_of_a_child_collider_reach_the_behaviours_of_the_body_object()
    {
        using var scene = new PhysicsScene();
        scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), null);
        SceneObject guy = scene.World.CreateObject("Guy");
        guy.Transform.Position = new Vector3(0f, 1f, 0f);
        guy.Add<Body2D>();
        ContactLog guyLog = guy.Add<ContactLog>();
        SceneObject feet = scene.World.CreateObject("Feet", guy.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        // Feet has no body of its own; its collider belongs to the body of its parent. That is why
        // the same collision reaches both logs.
        feet.Add<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        ContactLog feetLog = feet.Add<ContactLog>();

        scene.Steps(100);

        Assert.Equal(new[] { "Collided Floor" }, guyLog.Lines);
        Assert.Equal(new[] { "Collided Floor" }, feetLog.Lines);
        // The box is 0.5 high and centred 0.25 below the parent, so its lower edge is 0.5 below
        // and the parent comes to rest at y = 0.5.
        Assert.Equal(0.5f, guy.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Kinematic_pairs_collide_only_when_a_body_asks_for_it(bool report, int expected)
    {
        using var scene = new PhysicsScene();
        SceneObject ship = scene.Box("Ship", Vector2.Zero, new Vector2(0.2f, 0.2f), BodyKind2D.Kinematic);
        // The flag is set on the ship alone, which is enough for the pair to be reported.
        ship.Get<Body2D>()!.ReportKinematicContacts = report;
        ContactLog shipLog = ship.Add<ContactLog>();
        var enemy = scene.Box("Enemy", new Vector2(1f, 0f), new Vector2(0.2f, 0.2f), BodyKind2D.Kinematic).Get<Body2D>()!;

        for (int i = 0; i < 40; i++)
        {
            // 40 moves of 0.05 take the enemy from x = 1 to x = -1, right through the ship, since
            // neither kinematic body is stopped by the other.
            enemy.MoveTo(enemy.Position - new Vector2(0.05f, 0f));
            scene.Steps(1);
        }

        Assert.Equal(expected, shipLog.Count("Collided Enemy"));
    }

    [Fact]
    public void The_layer_matrix_keeps_a_pair_apart()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Settings.SetLayersCollide(3, 5, false);
        SceneObject floor = scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), null);
        floor.Layer = 3;
        ContactLog areaLog = scene.Trigger("Area", new Vector2(0f, -2f), new Vector2(10f, 1f)).Add<ContactLog>();
        SceneObject ball = scene.Circle("Ball", new Vector2(0f, 1f), 0.25f);
        ball.Layer = 5;

        scene.Steps(60);

        // 60 steps of falling cover about 7.2 units. Had the floor held, the ball would rest at y
        // = 0.25.
        Assert.True(ball.Transform.Position.Y < -2f);
        // The trigger below is on neither of the layers set here, so the ball still enters it;
        // just the one pair is switched off.
        Assert.Equal(1, areaLog.Count("Entered Ball"));
        // The pair was set as 3, 5 and is asked for as 5, 3: the order of the layers does not
        // matter.
        Assert.False(scene.Physics.Settings.LayersCollide(5, 3));
        Assert.True(scene.Physics.Settings.LayersCollide(5, 5));
    }

    [Fact]
    public void A_fault_in_a_contact_hook_is_logged_and_the_other_side_still_hears_of_it()
    {
        using var scene = new PhysicsScene();
        SceneObject area = scene.Trigger("Area", Vector2.Zero, Vector2.One);
        area.Add<Throwing>();
        ContactLog ballLog = scene.Circle("Ball", Vector2.Zero, 0.1f, BodyKind2D.Kinematic).Add<ContactLog>();

        // The ball starts inside the area, so a single step is enough for the entry.
        scene.Steps(1);

        Assert.Equal(new[] { "Entered Area" }, ballLog.Lines);
        // The exception does not leave Steps; it ends up in the log with the name of the hook.
        Assert.True(scene.Log.Contains("OnTriggerEntered"));
    }

    [Fact]
    public void A_body_removed_by_a_collision_hook_stays_where_it_landed()
    {
        using var scene = new PhysicsScene();
        scene.Box("Top", new Vector2(0f, -0.5f), new Vector2(2f, 1f), null).Add<Freezer>();
        SceneObject block = scene.Box("Block", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));

        scene.Steps(100);

        // The block itself is still there after losing its body, held at half its height above the
        // top's surface at y = 0.
        Assert.Null(block.Get<Body2D>());
        Assert.Equal(0.25f, block.Transform.Position.Y, 1);
    }

    private sealed class Throwing : Behaviour, ITriggerEnteredHandler2D
    {
        public void OnTriggerEntered(Contact2D contact) => throw new InvalidOperationException("boom");
    }

    /// <summary>Takes the body of whatever lands on it, as a tower's top does.</summary>
    private sealed class Freezer : Behaviour, ICollidedHandler2D
    {
        /// <summary>
        /// Runs in the middle of collision reporting, where contact.Body is the body of the object
        /// that landed. Passing the body and not the object removes just that component.
        /// </summary>
        public void OnCollided(Contact2D contact) => World.Destroy(contact.Body);
    }
}
