/*
 * Checks when scene objects and components go away and which hooks run on the way out. Destroy
 * queues its target until the end of a frame or until a delay has passed, while DestroyNow
 * finishes inside the call. Probes write their hooks to a HookLog, and their OnHook callback lets
 * a test destroy things in the middle of a frame. Many asserts compare a held reference with null,
 * because a destroyed object or component must equal null although the variable still refers to
 * it.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Scene;

public sealed class DestructionTests
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe parent = world.AddProbe("Parent", log);
        Probe child = world.AddProbe("Child", log, parent.Transform);
        Probe other = world.AddProbe("Other", log);
        // Gets the probes' first frame over with, so that the log cleared next holds only what the
        // destroying frame adds.
        world.Step(0.001f);
        log.Clear();
        bool aliveAfterUpdates = false;
        // Other is created last with the same order as the rest, so its OnUpdate requests the
        // destruction and its later OnAfterUpdate looks at the same frame's state, before the
        // flush.
        other.OnHook = (p, hook) =>
        {
            if (hook == "OnUpdate")
            {
                p.World.Destroy(parent.Object);
            }
            else if (hook == "OnAfterUpdate")
            {
                aliveAfterUpdates = parent.Object != null && child != null;
            }
        };

        world.Step(0.001f);

        Assert.True(aliveAfterUpdates);
        Assert.True(parent.Object == null);
        Assert.True(child.Object == null);
        // Filtering out Other and taking the last four entries skips the update hooks that Parent
        // and Child still received in this frame. What remains shows both disables running before
        // either destroy hook, parent first.
        Assert.Equal(new[] { "Parent.OnDisable", "Child.OnDisable", "Parent.OnDestroyed", "Child.OnDestroyed" }, log.Entries.Where(e => !e.StartsWith("Other", StringComparison.Ordinal)).TakeLast(4));
        Assert.Equal(new[] { "Other" }, world.Scene.RootObjects.Select(o => o.Name));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_many_game_seconds()
    {
        using World world = TestWorlds.New(out _);
        SceneObject target = world.CreateObject("Target");
        world.Destroy(target, 0.5f);

        // Stops at 0.45 of the 0.5 seconds, so the target must still be there.
        world.RunSeconds(0.45f);
        Assert.True(target != null);
        // With the time scale at zero the next second adds no game time. The count resumes at 0.45
        // and the final 0.1 takes it to about 0.55, past the delay.
        world.Time.TimeScale = 0f;
        world.RunSeconds(1f);
        Assert.True(target != null);
        world.Time.TimeScale = 1f;
        world.RunSeconds(0.1f);

        Assert.True(target == null);
    }

    [Fact]
    public void Destroy_now_runs_the_hooks_inside_the_call()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);
        log.Clear();

        // No Step follows, so the hooks in the log can only have run inside this call.
        world.DestroyNow(probe.Object);

        Assert.Equal(new[] { "P.OnDisable", "P.OnDestroyed" }, log.Entries);
        Assert.True(probe == null);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);
        Probe second = probe.Object.Add(new Probe { Log = log, Label = "Second" });
        log.Clear();

        world.Destroy(probe);
        // Destroy has only queued the component; it stays usable until the step below ends the
        // frame.
        Assert.True(probe != null);
        world.Step(0.001f);

        Assert.True(probe == null);
        Assert.True(second.Object != null);
        // Get now finds the second probe, since the first one has left the object.
        Assert.Same(second, second.Object.Get<Probe>());
        Assert.Contains("P.OnDestroyed", log.Entries);
        Assert.DoesNotContain("Second.OnDestroyed", log.Entries);
    }

    [Fact]
    public void Stored_references_to_destroyed_things_compare_equal_to_none()
    {
        using World world = TestWorlds.New(out _);
        Probe probe = world.AddProbe("P", new HookLog());
        SceneObject obj = probe.Object;
        Transform transform = probe.Transform;
        // Stores the references under three declared types because C# picks the equality operator
        // from the declared type, so each has to treat a destroyed target as null.
        var holder = new ReferenceHolder { obj = obj, transform = transform, component = probe };

        world.DestroyNow(obj);

        Assert.True(holder.obj == null);
        Assert.True(holder.transform == null);
        Assert.True(holder.component == null);
        Assert.False(holder.component != null);
        // IsDestroyed can still be read through the old references after destruction, even though
        // they compare equal to null.
        Assert.True(obj.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.True(world.Scene.Find("P") == null);
    }

    [Fact]
    public void Destruction_hooks_only_run_for_created_behaviours()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        SceneObject hidden = world.CreateObject("Hidden");
        hidden.SetActive(false);
        // Added to an inactive object, so OnCreate has not run, and the destruction below must
        // then leave out OnDisable and OnDestroyed as well.
        hidden.Add(new Probe { Log = log, Label = "Hidden" });

        world.DestroyNow(hidden);

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Objects_destroyed_by_a_destruction_hook_go_in_the_same_flush()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe first = world.AddProbe("First", log);
        Probe second = world.AddProbe("Second", log);
        first.OnHook = (p, hook) =>
        {
            if (hook == "OnDestroyed")
            {
                // Queues more work while the queue is being emptied. A single Step follows, so the
                // flush has to go on until additions like this one are gone too.
                p.World.Destroy(second.Object);
            }
        };

        world.Destroy(first.Object);
        world.Step(0.001f);

        Assert.True(second == null);
    }

    private sealed class ReferenceHolder
    {
        public SceneObject? obj;
        public Transform? transform;
        public Component? component;
    }
}
