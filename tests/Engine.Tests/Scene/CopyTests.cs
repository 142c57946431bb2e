/*
 * Checks what World.Instantiate carries over from a template or live object to its copy, and what
 * it leaves behind. The tests on references, private fields, plain records and events start from
 * BuildTemplate, which wires a Holder on the root to a Counter on its child; they then change the
 * Holder, instantiate it and compare the two sides. References into the copied hierarchy must lead
 * to the copy's own objects, while outside objects and the mesh stay shared. The remaining tests
 * build smaller objects to check the copy's name, active flags, placement and the component
 * overload. Changes to the template must come before Instantiate, since the asserts expect them in
 * the copy.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Scene;

public sealed class CopyTests
{
    [Fact]
    public void References_inside_the_hierarchy_are_pointed_at_the_copies_and_outside_ones_kept()
    {
        using World world = TestWorlds.New(out _);
        (SceneObject template, Holder holder, Counter counter) = BuildTemplate(world);
        // Stands outside the template's hierarchy, so it has no counterpart in the copy and the
        // reference must stay as it is.
        SceneObject outside = world.CreateObject("Outside");
        holder.external = outside;

        Holder copy = world.Instantiate(template).Get<Holder>()!;
        // Looked up by walking the copy's hierarchy rather than through childComponent, so the
        // asserts below compare the copied fields with an independently found object.
        Counter copyCounter = copy.Object.Transform.Find("Child")!.Object.Get<Counter>()!;

        Assert.Same(copy.Object, copy.self);
        Assert.Same(copyCounter.Object, copy.childObject);
        Assert.Same(copyCounter.Transform, copy.childTransform);
        Assert.Same(copyCounter, copy.childComponent);
        // Order counts as well as identity: the root's transform comes first and the child's
        // second, as BuildTemplate listed them.
        Assert.Equal(new[] { copy.Transform, copyCounter.Transform }, copy.transforms);
        Assert.Equal(new Component[] { copyCounter, copy }, copy.components);
        // The containers must be new as well as their contents; with a shared list, repointing the
        // copy's entries would also change the template's.
        Assert.NotSame(holder.transforms, copy.transforms);
        Assert.NotSame(holder.components, copy.components);
        Assert.Same(outside, copy.external);
        // The mesh is shared by both holders rather than duplicated, unlike the lists and arrays
        // around it.
        Assert.Same(holder.mesh, copy.mesh);
        Assert.NotSame(counter, copyCounter);
        Assert.NotSame(holder.weights, copy.weights);
        Assert.Equal(new[] { 0.5f, 2f }, copy.weights);
        Assert.Equal(new[] { "a", "b" }, copy.names);
    }

    [Fact]
    public void Scene_set_fields_are_copied_and_other_private_state_starts_fresh()
    {
        using World world = TestWorlds.New(out _);
        (SceneObject template, Holder holder, _) = BuildTemplate(world);
        // Both private fields leave their defaults here, so the assert can tell a copied value
        // from a fresh one.
        holder.SetPrivate(sceneSet: 7, fresh: 99);
        holder.speed = 2.5f;
        holder.Enabled = false;

        Holder copy = world.Instantiate(template).Get<Holder>()!;

        // The field marked SceneSet arrives as 7, while the unmarked one shows its initializer's 1
        // and not the 99 set on the template.
        Assert.Equal((7, 1), copy.GetPrivate());
        Assert.Equal(2.5f, copy.speed);
        Assert.False(copy.Enabled);
    }

    [Fact]
    public void Plain_records_are_deep_copied_with_their_references_repointed()
    {
        using World world = TestWorlds.New(out _);
        (SceneObject template, Holder holder, Counter counter) = BuildTemplate(world);
        // Anchor points at the template's child, which makes the record hold a reference that has
        // to be repointed one level below the component's own fields.
        holder.tuning = new Tuning { jump = 3f, steps = new List<int> { 1, 2 }, anchor = counter.Transform };

        Holder copy = world.Instantiate(template).Get<Holder>()!;

        Assert.NotSame(holder.tuning, copy.tuning);
        // The list inside the record needs its own copy too, or adding a step to one holder's
        // tuning would show up in the other's.
        Assert.NotSame(holder.tuning.steps, copy.tuning!.steps);
        Assert.Equal(3f, copy.tuning.jump);
        Assert.Equal(new[] { 1, 2 }, copy.tuning.steps);
        Assert.Same(copy.childTransform, copy.tuning.anchor);
    }

    [Fact]
    public void Template_event_bindings_are_pointed_at_the_copy_and_run_time_listeners_are_not()
    {
        using World world = TestWorlds.New(out _);
        (SceneObject template, Holder holder, Counter counter) = BuildTemplate(world);
        int runTimeCalls = 0;
        // Added with AddListener, in contrast to the Bind calls in BuildTemplate; the copy must
        // keep the bound ones and drop these.
        holder.clicked.AddListener(() => runTimeCalls++);
        holder.changed.AddListener(_ => runTimeCalls++);

        Holder copy = world.Instantiate(template).Get<Holder>()!;
        // Relies on childComponent having been repointed at the copy's counter, which the
        // hierarchy test checks separately.
        var copyCounter = (Counter)copy.childComponent!;
        copy.clicked.Invoke();
        copy.changed.Invoke(5);

        Assert.Equal(1, copy.clicked.BoundListenerCount);
        Assert.Equal(2, copy.changed.BoundListenerCount);
        Assert.Equal(0, copy.clicked.ListenerCount);
        Assert.Equal(0, copy.changed.ListenerCount);
        Assert.Same(copyCounter, copy.changed.BoundListeners[0].Target);
        // clicked runs Hit for 1, then changed.Invoke(5) runs Add twice: once with the invoked 5
        // and once with the bound 10, so hits ends at 16.
        Assert.Equal(1 + 5 + 10, copyCounter.hits);
        // The template's counter stays at zero, so no binding on the copy still calls into the
        // template.
        Assert.Equal(0, counter.hits);
        Assert.Equal(0, runTimeCalls);
        // Copying leaves the source's run-time listener in place; it is only absent from the copy.
        Assert.Equal(1, holder.clicked.ListenerCount);
    }

    [Fact]
    public void The_copy_root_is_named_clone_and_keeps_the_active_flags_of_the_original()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        SceneObject original = world.CreateObject("MiniGame7");
        SceneObject hiddenChild = world.CreateObject("Hidden", original.Transform);
        hiddenChild.SetActive(false);
        // The probe sits under an object that is already inactive, so its hooks have no occasion
        // to run, in the original or in either copy.
        hiddenChild.Add(new Probe { Log = log, Label = "Hidden" });

        SceneObject copy = world.Instantiate(original);
        // Switched off between the two calls, so the first copy is taken from an active root and
        // the second from an inactive one.
        original.SetActive(false);
        SceneObject inactiveCopy = world.Instantiate(original);

        Assert.Equal("MiniGame7(Clone)", copy.Name);
        Assert.Equal("Hidden", copy.Transform.GetChild(0).Object.Name);
        Assert.False(copy.Transform.GetChild(0).Object.IsSelfActive);
        // The first copy stays active even though its original was switched off afterwards; the
        // flags are taken at the moment of copying.
        Assert.True(copy.IsActiveInHierarchy);
        Assert.False(inactiveCopy.IsSelfActive);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Instantiate_under_a_parent_keeps_the_local_placement()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = world.CreateTemplate("T");
        template.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        template.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        SceneObject parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        // Without a placement argument, the template's local position and rotation are kept and
        // read relative to the new parent.
        SceneObject copy = world.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Transform.LocalPosition);
        // A yaw of 90 turns local z into world x and local x into world -z, so (1, 2, 3) becomes
        // (3, 2, -1); adding the parent's (10, 0, 0) gives (13, 2, -1).
        AssertNear(new Vector3(13f, 2f, -1f), copy.Transform.Position);
        AssertNear(new Vector3(0f, 120f, 0f), copy.Transform.EulerAngles);
    }

    [Fact]
    public void Instantiate_at_a_placement_puts_the_copy_there_in_world_space()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = world.CreateTemplate("T");
        template.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        SceneObject parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Quaternion rotation = Euler(0f, 45f, 0f);

        SceneObject root = world.Instantiate(template, new Vector3(4f, 5f, 6f), rotation);
        // The given placement is in world space even under a moved and turned parent, so the local
        // values must be worked out to cancel the parent's.
        SceneObject child = world.Instantiate(template, new Vector3(4f, 5f, 6f), rotation, parent.Transform);

        Assert.Equal(new Vector3(4f, 5f, 6f), root.Transform.Position);
        // Compared with a tolerance because the position passes through the parent's rotation and
        // back, whereas the root's can be compared exactly.
        AssertNear(new Vector3(4f, 5f, 6f), child.Transform.Position);
        Assert.True(Mathematics.MathUtil.Angle(rotation, child.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_matching_component_of_the_copy()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = world.CreateTemplate("T");
        template.Add<Counter>();
        Holder holder = template.Add<Holder>();

        // Passing a component copies its whole object, as the clone's name shows, and hands back
        // the copy's Holder even though a Counter was added first.
        Holder copy = world.Instantiate(holder);

        Assert.NotSame(holder, copy);
        Assert.Equal("T(Clone)", copy.Object.Name);
        Assert.True(copy.IsActiveAndEnabled);
    }

    /// <summary>
    /// Builds the shared fixture: a template root with a Holder, and a child with a Counter. The
    /// Holder's fields refer to the root, the child and the components on both, so copying has
    /// something to repoint in single fields, a list, an array and event bindings.
    /// </summary>
    private static (SceneObject Template, Holder Holder, Counter Counter) BuildTemplate(World world)
    {
        SceneObject template = world.CreateTemplate("X");
        Holder holder = template.Add<Holder>();
        SceneObject child = world.CreateObject("Child", template.Transform);
        Counter counter = child.Add<Counter>();
        holder.self = template;
        holder.childObject = child;
        holder.childTransform = child.Transform;
        holder.childComponent = counter;
        holder.transforms = new List<Transform> { template.Transform, child.Transform };
        // Lists the child's component ahead of the root's, so an order rebuilt from the hierarchy
        // would not match.
        holder.components = new Component[] { counter, holder };
        holder.weights = new[] { 0.5f, 2f };
        holder.names = new[] { "a", "b" };
        holder.mesh = new Mesh("Quad", new Vector3[3], new Color[3], new[] { 0, 1, 2 });
        holder.clicked.Bind(counter.Hit);
        holder.changed.Bind(counter.Add);
        // Binds the same method a second time with a fixed argument: this listener receives 10
        // whatever value changed is invoked with.
        holder.changed.Bind(counter.Add, 10);
        return (template, holder, counter);
    }

    private static Quaternion Euler(float x, float y, float z) => Mathematics.MathUtil.FromEuler(new Vector3(x, y, z));

    /// <summary>
    /// Compares by distance with no wrap at 360 degrees, so expected angles have to stay away from
    /// that boundary, as 120 does.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [PlainRecord]
    private sealed class Tuning
    {
        public float jump;
        public List<int>? steps;
        public Transform? anchor;
    }

    private sealed class Counter : Behaviour
    {
        public int hits;

        public void Hit() => hits++;

        public void Add(int amount) => hits += amount;
    }

    /// <summary>
    /// Gathers the kinds of field that copying has to tell apart: references into and out of the
    /// hierarchy, collections, a shared mesh, a plain record, events and private state.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public readonly GameEvent clicked = new();
        public readonly GameEvent<int> changed = new();
        public SceneObject? self;
        public SceneObject? childObject;
        public Transform? childTransform;
        public Component? childComponent;
        public List<Transform>? transforms;
        public Component[]? components;
        public float[]? weights;
        public string[]? names;
        public SceneObject? external;
        public Mesh? mesh;
        public Tuning? tuning;
        public float speed;

        [SceneSet]
        private int _sceneSet;
        /// <summary>
        /// The initializer's 1 is what a copy must show, since this field lacks the SceneSet mark.
        /// </summary>
        private int _fresh = 1;

        public void SetPrivate(int sceneSet, int fresh)
        {
            _sceneSet = sceneSet;
            _fresh = fresh;
        }

        public (int SceneSet, int Fresh) GetPrivate() => (_sceneSet, _fresh);
    }
}
