/*
 * Checks that destroyed copies of a template can be kept and handed out again without showing
 * traces of their earlier use. KeepCopies must be called on a finished template; from then on
 * Instantiate may return an earlier object. Tests hold on to the old reference and compare it with
 * the new one to tell reuse from a fresh copy. The Shot behaviour counts its own hooks and can be
 * spoiled on purpose, which lets a test see whether its state was put back, while Notebook holds
 * state that makes its template unfit for keeping.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;
using CartridgeDuel.Engine.Tweening;

namespace CartridgeDuel.Engine.Tests.Scene;

public sealed class CopyPoolTests
{
    [Fact]
    public void A_destroyed_kept_copy_reads_as_gone_and_comes_back_as_a_fresh_copy_would()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = Template(world, out Shot shot);
        // Differs from the field initializer's 1 and from the 9 that Spoil writes, so reading 3
        // later proves the value came from the template.
        shot.speed = 3f;
        Assert.True(world.KeepCopies(template, 1));

        SceneObject first = world.Instantiate(template, new Vector3(1f, 2f, 0f), Quaternion.Identity);
        world.Step(0.1f);
        Shot used = first.Get<Shot>()!;
        used.Spoil();
        first.Transform.GetChild(0).Object.SetActive(false);
        first.Transform.LocalScale = new Vector3(4f, 4f, 4f);
        used.hit.AddListener(() => { });
        world.Destroy(first);
        // Destroy is deferred, so this step is needed before the copy counts as gone.
        world.Step(0.1f);
        // The reference itself is still set; a destroyed object compares equal to null.
        Assert.True(first == null);

        SceneObject again = world.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        world.Step(0.1f);
        Shot reused = again.Get<Shot>()!;

        // Compares references: the pool has returned the very object that read as null above, and
        // it is live again.
        Assert.Same(first, again);
        Assert.Equal("Shot(Clone)", again.Name);
        Assert.Equal(new Vector3(5f, 0f, 0f), again.Transform.Position);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.True(again.Transform.GetChild(0).Object.IsSelfActive);
        Assert.Equal(3f, reused.speed);
        // Hook counts of 1, not 2, show that the fields were reset before the hooks ran again for
        // the new use. The fourth number also includes leftover marks, so a list that was not
        // emptied would make it 2.
        Assert.Equal((1, 1, 1, 1, true), reused.State());
        // The reference that Spoil cleared must point to this copy's own child, not to the
        // template's.
        Assert.Same(again.Transform.GetChild(0).Object, reused.tip);
        // The listener bound in the template survives, while the one added during play is dropped.
        Assert.Equal(1, reused.hit.BoundListenerCount);
        Assert.Equal(0, reused.hit.ListenerCount);
    }

    [Fact]
    public void A_tween_or_a_delayed_destruction_of_an_earlier_use_leaves_the_new_use_alone()
    {
        using World world = TestWorlds.New(out _);
        SceneObject first = FirstUse(world, out SceneObject template);
        TweenSystem.Install(world).MoveLocal(first.Transform, new Vector3(10f, 0f, 0f), 1f);
        // Leaves a pending destruction and a running tween behind, then ends the use at once, so
        // both still refer to an object that is about to be reused.
        world.Destroy(first, delay: 0.5f);
        world.DestroyNow(first);

        SceneObject again = world.Instantiate(template);
        // Ten steps of 0.1 cover the full second of the tween and pass the 0.5 second mark of the
        // delayed destruction, so either one would have shown its effect by the end.
        for (int i = 0; i < 10; i++)
        {
            world.Step(0.1f);
        }

        // Without this the test would prove nothing, since a different object could not be touched
        // by the old tween or destruction.
        Assert.Same(first, again);
        Assert.True(again != null);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
    }

    [Fact]
    public void A_copy_taken_again_in_the_frame_it_was_destroyed_runs_its_hooks_once_a_frame()
    {
        using World world = TestWorlds.New(out _);
        SceneObject first = FirstUse(world, out SceneObject template);
        world.DestroyNow(first);
        Shot reused = world.Instantiate(template).Get<Shot>()!;
        world.Step(0.1f);
        world.Step(0.1f);

        // Two steps must give two updates. If the earlier use were still registered for updates,
        // the object would be updated twice a step and reach 4.
        Assert.Equal(2, reused.State().Updates);
    }

    [Theory]
    [InlineData("component removed")]
    [InlineData("component added")]
    [InlineData("child removed")]
    [InlineData("child added")]
    public void A_copy_whose_shape_changed_is_not_handed_out_again(string change)
    {
        using World world = TestWorlds.New(out _);
        SceneObject first = FirstUse(world, out SceneObject template);
        switch (change)
        {
            case "component removed":
                world.DestroyNow(first.Get<Shot>());
                break;
            case "component added":
                first.Add<Shot>();
                break;
            case "child removed":
                world.DestroyNow(first.Transform.GetChild(0).Object);
                break;
            default:
                world.CreateObject("Extra", first.Transform);
                break;
        }

        world.DestroyNow(first);
        SceneObject again = world.Instantiate(template);

        // The altered copy must be passed over, and the replacement has the template's shape: a
        // Shot and exactly one child.
        Assert.NotSame(first, again);
        Assert.NotNull(again.Get<Shot>());
        Assert.Equal(1, again.Transform.ChildCount);
    }

    [Fact]
    public void A_template_with_state_a_reset_cannot_restore_is_not_kept_and_copies_stay_fresh()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = world.CreateTemplate("Odd");
        template.Add<Notebook>();

        Assert.False(world.KeepCopies(template, 2));
        // The refusal names the field that cannot be restored, which tells the template's author
        // what to change.
        Assert.Contains("_page", World.CopyPoolRefusal(template));
        SceneObject first = world.Instantiate(template);
        world.DestroyNow(first);
        // Refusal does not prevent spawning: Instantiate still works, but returns a new object.
        Assert.NotSame(first, world.Instantiate(template));
    }

    [Fact]
    public void A_kept_copy_under_an_object_destroyed_with_it_goes_back_too()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = Template(world, out _);
        world.KeepCopies(template, 1);
        SceneObject holder = world.CreateObject("Holder");
        SceneObject first = world.Instantiate(template, holder.Transform);
        world.DestroyNow(holder);

        // The copy was never destroyed directly, only along with its holder, and must still be
        // back in the pool.
        Assert.Equal(1, world.KeptCopies(template));
        Assert.Same(first, world.Instantiate(template));
        // Spawned without a parent this time, so it has to sit at the scene root with no tie to
        // the destroyed holder.
        Assert.Contains(first, world.Scene.RootObjects);
    }

    [Fact]
    public void Spawning_and_destroying_kept_copies_allocates_nothing()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = Template(world, out _);
        world.KeepCopies(template, 4);
        void Cycle()
        {
            SceneObject copy = world.Instantiate(template, Vector3.One, Quaternion.Identity);
            world.Step(0.02f);
            world.Destroy(copy);
            world.Step(0.02f);
        }

        // The early cycles create the kept copy and let internal storage grow. After that, a cycle
        // has just one copy in play, well within the limit of 4.
        for (int i = 0; i < 20; i++)
        {
            Cycle();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A copy of a kept template, in play for one frame.</summary>
    private static SceneObject FirstUse(World world, out SceneObject template)
    {
        template = Template(world, out _);
        world.KeepCopies(template, 1);
        SceneObject first = world.Instantiate(template);
        // This step carries the copy through its start and first update, so a later reuse has
        // something to reset.
        world.Step(0.1f);
        return first;
    }

    /// <summary>A shot with a tip: public and private state, a list, an event bound in the template.</summary>
    private static SceneObject Template(World world, out Shot shot)
    {
        SceneObject template = world.CreateTemplate("Shot");
        SceneObject tip = world.CreateObject("Tip", template.Transform);
        shot = template.Add<Shot>();
        shot.tip = tip;
        // The child gets a Shot too, so copying and resetting also have to work below the root.
        tip.Add<Shot>();
        shot.hit.Bind(shot.Hit);
        return template;
    }

    public sealed class Shot : Behaviour
    {
        public float speed = 1f;
        public SceneObject? tip;
        public readonly GameEvent hit = new();
        /// <summary>
        /// The list is readonly, so a reset has to empty it in place, and its count exposes entries
        /// that were left over.
        /// </summary>
        private readonly List<int> _marks = new();
        private int _creates;
        private int _enables;
        private int _starts;
        private int _updates;
        /// <summary>
        /// Starts as true, so a reset that merely cleared fields to their defaults would be
        /// noticed.
        /// </summary>
        private bool _fresh = true;

        public (int Creates, int Enables, int Starts, int Updates, bool Fresh) State() => (_creates, _enables, _starts, _updates + _marks.Count, _fresh);

        public void Spoil()
        {
            _marks.Add(1);
            _fresh = false;
            speed = 9f;
            tip = null;
        }

        public void Hit()
        {
        }

        protected internal override void OnCreate() => _creates++;

        protected internal override void OnEnable() => _enables++;

        protected internal override void OnStart() => _starts++;

        protected internal override void OnUpdate() => _updates++;
    }

    /// <summary>Keeps a helper object of its own that no reset knows how to empty.</summary>
    public sealed class Notebook : Behaviour
    {
        /// <summary>
        /// A private class instance, not a plain value or list; this is the field that the refusal
        /// text has to name.
        /// </summary>
        private readonly Page _page = new();

        public int Lines => _page.Lines;

        private sealed class Page
        {
            public int Lines { get; set; }
        }
    }
}
