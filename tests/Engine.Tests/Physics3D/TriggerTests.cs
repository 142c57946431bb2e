/*
 * Checks which contact hooks a trigger raises as colliders overlap, part, are switched off or are
 * destroyed. The tests place boxes and spheres in a scene, add a ContactLog to the objects under
 * watch, step the physics and compare the logged entries. An entry joins the kind of event to the
 * name of the other object, as in "enter:zombie", and the scene has to be stepped after a change
 * before the log is read.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics3D;

namespace CartridgeDuel.Engine.Tests.Physics3D;

public sealed class TriggerTests
{
    [Fact]
    public void A_collider_moved_by_position_writes_enters_stays_and_exits_once_per_crossing()
    {
        using var scene = new PhysicsScene();
        BoxCollider3D sight = scene.Box("sight", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        ContactLog sightLog = sight.Object.Add<ContactLog>();
        SphereCollider3D zombie = scene.Sphere("zombie", new Vector3(-5f, 0f, 0f), 0.25f);
        ContactLog zombieLog = zombie.Object.Add<ContactLog>();

        for (int crossing = 0; crossing < 2; crossing++)
        {
            // Steps of 0.25 are exact in binary, so rounding cannot shift the number of
            // overlapping positions. At x = -1.25 and 1.25 the sphere only touches a box face, and
            // the expected counts treat that as no overlap.
            for (float x = -5f; x <= 5f; x += 0.25f)
            {
                zombie.Transform.Position = new Vector3(x, 0f, 0f);
                scene.Steps(1);
            }
        }

        Assert.Equal(2, sightLog.Count("enter:zombie"));
        Assert.Equal(2, sightLog.Count("exit:zombie"));
        Assert.Equal(2, zombieLog.Count("enter:sight"));
        Assert.Equal(2, zombieLog.Count("exit:sight"));

        // Overlapping from x = -1 to 1: 9 steps per crossing, the first of which reports the entry.
        Assert.Equal(16, sightLog.Count("stay:zombie"));
        Assert.Equal(sightLog.Entries.IndexOf("enter:zombie") + 1, sightLog.Entries.IndexOf("stay:zombie"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Two_overlapping_triggers_meet_only_when_one_moves_with_a_body(bool body, int entries)
    {
        using var scene = new PhysicsScene();
        BoxCollider3D first = scene.Box("first", Vector3.Zero, Vector3.One, trigger: true);
        ContactLog log = first.Object.Add<ContactLog>();
        BoxCollider3D second = scene.Box("second", new Vector3(0.3f, 0f, 0f), Vector3.One, trigger: true);
        if (body)
        {
            second.Object.Add<Body3D>().IsKinematic = true;
        }

        scene.Steps(3);
        Assert.Equal(entries, log.Count("enter:second"));
        // Of the three steps the first reports the entry and the other two report stays, so one
        // entry goes with 2 stays and none with 0.
        Assert.Equal(entries * 2, log.Count("stay:second"));
    }

    [Fact]
    public void Switching_the_other_collider_off_ends_the_overlap_with_an_exit_to_the_trigger()
    {
        using var scene = new PhysicsScene();
        BoxCollider3D bullet = scene.Box("bullet", Vector3.Zero, Vector3.One, trigger: true);
        ContactLog log = bullet.Object.Add<ContactLog>();
        BoxCollider3D alien = scene.Box("alien", new Vector3(0.5f, 0f, 0f), Vector3.One);
        scene.Steps(2);

        alien.Enabled = false;
        // The first of these steps reports the exit, and the second shows that it is not repeated.
        scene.Steps(2);

        Assert.Equal(new[] { "enter:alien", "stay:alien", "exit:alien" }, log.Entries);
    }

    [Fact]
    public void A_hook_that_destroys_its_own_object_at_once_leaves_the_step_going()
    {
        using var scene = new PhysicsScene();
        BoxCollider3D bullet = scene.Box("bullet", Vector3.Zero, Vector3.One, trigger: true);
        bullet.Object.Add<DestroySelfOnEntry>();
        BoxCollider3D alien = scene.Box("alien", new Vector3(0.5f, 0f, 0f), Vector3.One);
        ContactLog alienLog = alien.Object.Add<ContactLog>();

        scene.Steps(3);

        Assert.True(bullet.Object == null);
        // Three steps run but no stay is logged, because the bullet is gone after its first
        // contact. The alien still gets an exit to match its entry.
        Assert.Equal(new[] { "enter:bullet", "exit:bullet" }, alienLog.Entries);
    }

    [Fact]
    public void Colliders_of_one_object_do_not_report_each_other()
    {
        using var scene = new PhysicsScene();
        BoxCollider3D trigger = scene.Box("pickup", Vector3.Zero, Vector3.One, trigger: true);
        // The sphere sits inside the box around the same centre, so the pair would meet if it did
        // not share an object.
        trigger.Object.Add(new SphereCollider3D { Radius = 0.3f });
        ContactLog log = trigger.Object.Add<ContactLog>();

        scene.Steps(3);

        Assert.Empty(log.Entries);
    }

    private sealed class DestroySelfOnEntry : CartridgeDuel.Engine.Scene.Behaviour, ITriggerEnteredHandler3D
    {
        /// <summary>
        /// Destroys the object from inside the hook, while the step is still handing out contacts.
        /// </summary>
        public void OnTriggerEntered(Contact3D contact) => World.DestroyNow(Object);
    }
}
