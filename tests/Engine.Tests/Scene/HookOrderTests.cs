/*
 * Pins down the order in which the world runs behaviour hooks, and when it runs none. Probes
 * append entries such as "A.OnCreate" to a HookLog, which the tests compare as exact sequences.
 * Creation and enabling happen at once for active objects, or together when a BeginBuild scope is
 * disposed; start and the per-frame hooks need a Step. Execution order takes precedence, and equal
 * orders fall back to creation order here. The last two tests look at the per-frame lists
 * themselves, for leftover entries and for allocations.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Scene;

public sealed class HookOrderTests
{
    [Fact]
    public void Lower_execution_order_runs_first_in_every_hook_whatever_the_creation_order()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        // Created from highest to lowest order, the reverse of what is expected, so creation order
        // cannot produce the right result by chance.
        using (world.BeginBuild())
        {
            world.CreateObject("Zero").Add(new Probe { Log = log, Label = "0" });
            world.CreateObject("Minus1").Add(new MinusOne { Log = log, Label = "-1" });
            world.CreateObject("Minus20").Add(new MinusTwenty { Log = log, Label = "-20" });
        }

        // Long enough for one fixed step; the comparison below needs OnFixedStep to appear just
        // once per probe.
        world.Step(0.02f);

        string[] expected = { "-20", "-1", "0" };
        foreach (string hook in new[] { "OnCreate", "OnEnable", "OnStart", "OnFixedStep", "OnUpdate", "OnAfterUpdate" })
        {
            // Keeps one hook's entries and cuts each at its dot, so "-20.OnStart" becomes "-20"
            // and one array serves for the six hooks.
            Assert.Equal(expected, log.Entries.Where(e => e.EndsWith("." + hook, StringComparison.Ordinal)).Select(e => e[..e.IndexOf('.')]));
        }
    }

    [Fact]
    public void A_scene_build_runs_every_creation_hook_before_any_enable_or_start()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        using (world.BeginBuild())
        {
            Probe a = world.AddProbe("A", log);
            world.AddProbe("B", log, a.Transform);
            world.CreateObject("C").Add(new MinusOne { Log = log, Label = "C" });
            // Hooks are held back while the scope is open; leaving the using block releases them.
            Assert.Empty(log.Entries);
        }

        // C is created last but runs first because MinusOne has order -1. The three creations
        // finish before the first enable, so an OnEnable can count on the others having been
        // created.
        Assert.Equal(new[] { "C.OnCreate", "A.OnCreate", "B.OnCreate", "C.OnEnable", "A.OnEnable", "B.OnEnable" }, log.Entries);
        world.Step(0.01f);
        // Skips the six creation and enable entries already checked, and takes only the three
        // starts that open the first step.
        Assert.Equal(new[] { "C.OnStart", "A.OnStart", "B.OnStart" }, log.Entries.Skip(6).Take(3));
    }

    [Fact]
    public void Objects_outside_a_build_run_creation_and_enable_at_once()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();

        world.AddProbe("A", log);

        Assert.Equal(new[] { "A.OnCreate", "A.OnEnable" }, log.Entries);
    }

    [Fact]
    public void Creation_waits_until_the_object_is_active_in_the_hierarchy()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        SceneObject parent = world.CreateObject("Parent");
        parent.SetActive(false);
        SceneObject child = world.CreateObject("Child", parent.Transform);
        child.Add(new Probe { Log = log, Label = "Child" });
        // Frames pass under the inactive parent to show that creation is put off, not merely
        // delayed by a frame.
        world.RunFrames(2, 0.001f);
        Assert.Empty(log.Entries);

        parent.SetActive(true);
        world.Step(0.001f);

        // The whole sequence is compared, and no OnFixedStep is in it, so these frames have to
        // stay too short to trigger a fixed step.
        Assert.Equal(new[] { "Child.OnCreate", "Child.OnEnable", "Child.OnStart", "Child.OnUpdate", "Child.OnAfterUpdate" }, log.Entries);
    }

    [Fact]
    public void Template_hooks_never_run_but_their_copies_do()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        SceneObject template = world.CreateTemplate("T");
        template.Add(new Probe { Log = log, Label = "T" });
        world.CreateObject("Child", template.Transform).Add(new Probe { Log = log, Label = "Child" });
        // Toggling a template's own flag would wake an ordinary object; here it must have no
        // effect.
        template.SetActive(false);
        template.SetActive(true);
        world.RunFrames(2);

        Assert.Empty(log.Entries);
        Assert.False(template.IsActiveInHierarchy);
        Assert.Empty(world.Scene.RootObjects);

        world.Instantiate(template);

        // The copies log under the template's labels into the same log. Both are created before
        // either is enabled, as in a scene build.
        Assert.Equal(new[] { "T.OnCreate", "Child.OnCreate", "T.OnEnable", "Child.OnEnable" }, log.Entries);
    }

    [Fact]
    public void Enable_and_disable_follow_the_hierarchy_and_the_enabled_flag()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe parent = world.AddProbe("Parent", log);
        Probe child = world.AddProbe("Child", log, parent.Transform);
        // Uses up OnStart, so the sequences below show that enabling again does not start a
        // behaviour a second time.
        world.Step(0.001f);
        log.Clear();

        parent.Object.SetActive(false);
        Assert.Equal(new[] { "Parent.OnDisable", "Child.OnDisable" }, log.Entries);
        Assert.False(child.IsActiveAndEnabled);

        log.Clear();
        // The child is already off through its parent, so clearing its own flag logs nothing but
        // keeps it out when the parent returns.
        child.Enabled = false;
        parent.Object.SetActive(true);
        Assert.Equal(new[] { "Parent.OnEnable" }, log.Entries);

        log.Clear();
        child.Enabled = true;
        world.Step(0.001f);
        // OnEnable runs inside the setter, ahead of the step's hooks, and no OnStart follows it.
        Assert.Equal(new[] { "Child.OnEnable", "Parent.OnUpdate", "Child.OnUpdate", "Parent.OnAfterUpdate", "Child.OnAfterUpdate" }, log.Entries);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_back_enables()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        SceneObject hidden = world.CreateObject("Hidden");
        hidden.SetActive(false);
        Probe probe = world.AddProbe("P", log);
        log.Clear();

        // The probe's own flags are untouched; only the inactive ancestor turns it off. Moving it
        // back to the root enables it without a second OnCreate.
        probe.Transform.SetParent(hidden.Transform);
        probe.Transform.SetParent(null);

        Assert.Equal(new[] { "P.OnDisable", "P.OnEnable" }, log.Entries);
    }

    [Fact]
    public void Disabled_behaviours_get_no_per_frame_hooks()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);
        probe.Enabled = false;
        log.Clear();

        world.Step(0.02f);

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_behaviour_toggled_within_a_frame_and_then_destroyed_leaves_the_per_frame_lists()
    {
        using World world = TestWorlds.New(out _);
        Probe probe = world.AddProbe("P", new HookLog());
        world.Step(0.01f);

        // Leaves and rejoins within one frame, then leaves for good. A duplicate or stale list
        // entry from this would show in the counts below.
        probe.Enabled = false;
        probe.Enabled = true;
        probe.Enabled = false;
        world.DestroyNow(probe.Object);
        world.Step(0.01f);

        Assert.Equal(0, world.Lifecycle.Updates.Count);
        Assert.Equal(0, world.Lifecycle.AfterUpdates.Count);
    }

    [Fact]
    public void Behaviours_that_join_the_frame_after_the_scene_is_built_are_listed_without_allocating()
    {
        using World world = TestWorlds.New(out _);
        var waiting = new List<Ticker>();
        using (world.BeginBuild())
        {
            // Forty tickers run from the start and forty more wait disabled, so the lists have to
            // make room for members before they join.
            for (int i = 0; i < 40; i++)
            {
                world.CreateObject("Street" + i).Add<Ticker>();
                Ticker later = world.CreateObject("Later" + i).Add<Ticker>();
                later.Enabled = false;
                waiting.Add(later);
            }
        }

        // Lets the first frames' one-time work happen before the allocation counter is read.
        world.RunFrames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < waiting.Count; i += 20)
        {
            // Enables twenty per frame, in two batches. The inner loop runs a full twenty, so the
            // number waiting must stay a multiple of twenty or the index would run past the list.
            for (int j = i; j < i + 20; j++)
            {
                waiting[j].Enabled = true;
            }

            world.Step(0.02f);
        }

        // Read before the asserts, whose closures and enumeration would otherwise add to the
        // figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.All(waiting, t => Assert.True(t.Ticks > 0));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts in an int instead of writing to a log, so its hooks add nothing to the measured
    /// allocations.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }

        protected internal override void OnUpdate() => Ticks++;

        protected internal override void OnFixedStep()
        {
        }

        protected internal override void OnAfterUpdate()
        {
        }
    }

    [ExecutionOrder(-1)]
    private sealed class MinusOne : Probe
    {
    }

    [ExecutionOrder(-20)]
    private sealed class MinusTwenty : Probe
    {
    }
}
