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
    public void ABehaviourRunsOnlyWhenItsRequiredReferencesAreSet(string state, bool runs)
    {
        using World world = TestWorlds.New(out MemoryLogSink log);
        SceneObject target = world.CreateObject("Target");
        SceneObject holder = world.CreateObject("Holder", world.CreateObject("Screen").Transform);
        var needy = new Needy
        {
            target = state == "none" ? null : target,
            parts = state == "gap in list" ? new SceneObject?[] { target, null } : new SceneObject?[] { target },
        };
        if (state == "destroyed")
        {
            world.DestroyNow(target);
        }

        using (world.BeginBuild())
        {
            holder.Add(needy);
        }

        world.RunFrames(2);

        Assert.Equal(runs, needy.CreateRan);
        Assert.Equal(runs, needy.Updates > 0);
        Assert.Equal(!runs, log.Contains("Required reference not set: Screen/Holder (Needy)."));
    }

    [Fact]
    public void AnInactiveTemplateIsCheckedWithoutRunningIt()
    {
        using World world = TestWorlds.New(out _);
        SceneObject template = world.CreateObject("Template");
        template.SetActive(false);
        SceneObject part = world.CreateObject("Part", template.Transform);
        part.Add(new Needy { parts = Array.Empty<SceneObject?>() });
        var missing = new List<string>();

        RequiredReferences.CollectMissing(template, missing);

        Assert.Equal(new[] { "Template/Part (Needy).target" }, missing);
    }

    private sealed class Needy : Behaviour
    {
        [Required]
        public SceneObject? target;

        [Required]
        public SceneObject?[] parts = Array.Empty<SceneObject?>();

        public bool CreateRan;

        public int Updates;

        protected internal override void OnCreate() => CreateRan = true;

        protected internal override void OnUpdate() => Updates++;
    }
}
