/*
 * Covers the ways a world ends or halts: Quit, Dispose and Pause. Probes write their hooks to a
 * shared HookLog, and each test compares that log with the expected order. Where the start-up
 * hooks would get in the way, the log is cleared after the probes are set up, so it holds only
 * what the call under test caused.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Core;

public sealed class QuitAndPauseTests
{
    [Fact]
    public void Quit_runs_every_quit_hook_before_anything_is_torn_down()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe a = world.AddProbe("A", log);
        world.AddProbe("B", log, a.Transform);
        Probe disabled = world.AddProbe("Disabled", log);
        // A disabled behaviour still gets OnQuit, whereas Pause passes it over.
        disabled.Enabled = false;
        world.Step(0.001f);
        log.Clear();

        world.Quit();

        List<string> quits = log.Entries.FindAll(e => e.EndsWith("OnQuit", StringComparison.Ordinal));
        Assert.Equal(new[] { "A.OnQuit", "B.OnQuit", "Disabled.OnQuit" }, quits);
        // The first three entries of the whole log are the quits, so no OnDisable or OnDestroyed
        // came between them.
        Assert.Equal(quits, log.Entries.Take(3));
        Assert.Contains("B.OnDestroyed", log.Entries);
        Assert.Empty(world.Scene.RootObjects);
        Assert.True(world.IsQuitting);
    }

    [Fact]
    public void Objects_created_while_the_world_is_torn_down_are_harmless()
    {
        using World world = TestWorlds.New(out Logging.MemoryLogSink sink);
        var log = new HookLog();
        SceneObject template = world.CreateTemplate("Spawned");
        template.Add(new Probe { Log = log, Label = "Spawned" });
        Probe spawner = world.AddProbe("Spawner", log);
        spawner.OnHook = (p, hook) =>
        {
            // Spawns from each teardown hook; the new probes have no OnHook of their own, so the
            // spawning does not feed itself.
            if (hook is "OnQuit" or "OnDisable" or "OnDestroyed")
            {
                p.World.Instantiate(template);
                p.World.AddProbe("Created", log);
            }
        };

        world.Quit();
        // Frames after the quit would give any surviving object its chance to log an OnUpdate.
        world.RunFrames(3);

        Assert.Empty(world.Scene.RootObjects);
        Assert.DoesNotContain(log.Entries, e => e.EndsWith("OnUpdate", StringComparison.Ordinal));
        Assert.Empty(sink.Lines);
    }

    [Fact]
    public void Dispose_tears_down_without_quit_hooks_and_steps_no_more()
    {
        var log = new HookLog();
        World world = TestWorlds.New(out _);
        world.AddProbe("A", log);
        log.Clear();

        world.Dispose();
        world.Step(0.02f);

        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroyed" }, log.Entries);
    }

    [Fact]
    public void Pause_reaches_only_running_behaviours()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        world.AddProbe("A", log);
        world.AddProbe("Off", log).Enabled = false;
        log.Clear();

        world.Pause(true);
        Assert.True(world.IsPaused);
        world.Pause(false);

        Assert.Equal(new[] { "A.OnPause(true)", "A.OnPause(false)" }, log.Entries);
        Assert.False(world.IsPaused);
    }
}
