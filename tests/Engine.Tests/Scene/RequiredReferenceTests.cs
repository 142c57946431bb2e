/*
 * Checks that fields marked Required hold a behaviour back until they are filled, and how the gaps
 * are reported. The first test lets the world find the problem at run time and reads the log; the
 * second asks RequiredReferences directly about an inactive hierarchy. The third covers Require,
 * which looks for a sibling component and throws if there is none.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Scene;

public sealed class RequiredReferenceTests
{
    [Theory]
    [InlineData("set", true)]
    [InlineData("none", false)]
    [InlineData("destroyed", false)]
    [InlineData("gap in list", false)]
    public void A_behaviour_runs_only_when_its_required_references_are_set(string state, bool runs)
    {
        using World world = TestWorlds.New(out MemoryLogSink log);
        SceneObject target = world.CreateObject("Target");
        SceneObject holder = world.CreateObject("Holder", world.CreateObject("Screen").Transform);
        // Destroyed before it is assigned, so the fields receive a reference that is not literally
        // null but must still count as missing.
        if (state == "destroyed")
        {
            world.DestroyNow(target);
        }

        // Given its references after it is added, as a live object's new behaviour often is.
        Needy needy = holder.Add<Needy>();
        needy.target = state == "none" ? null : target;
        // One null element is enough to make the whole array count as unset, even though its other
        // element is fine.
        needy.parts = state == "gap in list" ? new SceneObject?[] { target, null } : new SceneObject?[] { target };
        world.RunFrames(2);

        Assert.Equal(runs, needy.StartRan);
        Assert.Equal(runs, needy.Updates > 0);
        // The message must appear in exactly the cases where the behaviour did not run; it names
        // the object's path and type, not the field.
        Assert.Equal(!runs, log.Contains("Required reference not set: Screen/Holder (Needy)."));
    }

    [Fact]
    public void An_inactive_template_is_checked_without_running_it()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = world.CreateObject("Template");
        template.SetActive(false);
        SceneObject part = world.CreateObject("Part", template.Transform);
        // Leaves target empty and sets parts to an array without elements. Only target is
        // reported, so an empty array passes and just null elements count as gaps.
        part.Add(new Needy { parts = Array.Empty<SceneObject?>() });
        var missing = new List<string>();

        // Adds its findings to the caller's list, as path, type and field name, and needs neither
        // a step nor an active object.
        RequiredReferences.CollectMissing(template, missing);

        Assert.Equal(new[] { "Template/Part (Needy).target" }, missing);
    }

    [Fact]
    public void Requiring_a_missing_component_names_the_object_and_the_type()
    {
        using World world = TestWorlds.New(out _);
        SceneObject parent = world.CreateObject("Screen");
        Needy needy = world.CreateObject("Holder", parent.Transform).Add(new Needy { target = parent });

        var error = Assert.Throws<InvalidOperationException>(() => needy.Require<Needy2>());

        Assert.Equal("Screen/Holder (Needy) needs a Needy2 on its object, and there is none.", error.Message);
        // Require searches the whole object, the caller included, so asking for its own type
        // returns the same instance.
        Assert.Same(needy, needy.Require<Needy>());
    }

    /// <summary>
    /// Exists only as a type to ask for; it is not added to an object, which is what makes Require
    /// fail.
    /// </summary>
    private sealed class Needy2 : Behaviour
    {
    }

    private sealed class Needy : Behaviour
    {
        [Required]
        public SceneObject? target;

        [Required]
        public SceneObject?[] parts = Array.Empty<SceneObject?>();

        /// <summary>
        /// Stays false when the check blocks the behaviour, since OnStart is then skipped along
        /// with the updates.
        /// </summary>
        public bool StartRan;

        public int Updates;

        protected internal override void OnStart() => StartRan = true;

        protected internal override void OnUpdate() => Updates++;
    }
}
