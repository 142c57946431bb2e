/*
 * Makes hooks, routines, scheduled calls, event listeners and frame systems throw on purpose, and
 * checks that the world logs the fault and carries on with the rest of the frame. Each test pairs
 * something faulty with a healthy neighbour and looks for the fault in the log sink and for the
 * neighbour's entries in the HookLog.
 */
using System.Collections;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Routines;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Core;

public sealed class FaultTests
{
    [Theory]
    [InlineData("OnCreate")]
    [InlineData("OnEnable")]
    [InlineData("OnStart")]
    [InlineData("OnFixedStep")]
    [InlineData("OnUpdate")]
    [InlineData("OnAfterUpdate")]
    public void A_fault_in_a_hook_is_logged_with_the_path_and_the_others_still_run(string hook)
    {
        using World world = TestWorlds.New(out MemoryLogSink sink);
        var log = new HookLog();
        SceneObject parent = world.CreateObject("Room");
        using (world.BeginBuild())
        {
            // Log, label and throwing hook are set before Add, so they are in place even for
            // OnCreate, the earliest hook tested.
            world.CreateObject("Faulty", parent.Transform).Add(new Probe { Log = log, Label = "Faulty", OnHook = ThrowIn(hook) });
            world.AddProbe("Other", log);
        }

        // The step must be long enough to hold a physics step, or OnFixedStep would not run and
        // its case would prove nothing.
        world.Step(0.025f);

        Assert.Contains(sink.Lines, l => l.Contains("Room/Faulty", StringComparison.Ordinal) && l.Contains(hook, StringComparison.Ordinal));
        foreach (string expected in new[] { "OnCreate", "OnEnable", "OnStart", "OnFixedStep", "OnUpdate", "OnAfterUpdate" })
        {
            Assert.Contains("Other." + expected, log.Entries);
        }

        // A fault must not switch its behaviour off: whichever hook threw, the faulty probe still
        // reaches its last per-frame hook.
        world.Step(0.025f);
        Assert.Contains("Faulty.OnAfterUpdate", log.Entries);
    }

    [Fact]
    public void A_fault_in_a_routine_ends_only_that_routine()
    {
        using World world = TestWorlds.New(out MemoryLogSink sink);
        Probe faulty = world.AddProbe("Faulty", new HookLog());
        Probe other = world.AddProbe("Other", new HookLog());
        int frames = 0;
        Routine broken = faulty.StartRoutine(ThrowAfterAFrame());
        other.StartRoutine(Count(() => frames++));

        world.RunFrames(3);

        Assert.True(broken.IsDone);
        // StartRoutine runs a routine up to its first yield at once, which gives one tick, and
        // each of the three frames adds another.
        Assert.Equal(1 + 3, frames);
        // Exactly one line is expected, since a routine that has ended cannot throw again in the
        // later frames.
        Assert.Single(sink.Lines, l => l.Contains("Faulty", StringComparison.Ordinal) && l.Contains("routine", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fault_in_a_scheduled_call_is_logged_and_the_other_calls_run()
    {
        using World world = TestWorlds.New(out MemoryLogSink sink);
        var log = new HookLog();
        Probe faulty = world.AddProbe("Faulty", log);
        Probe other = world.AddProbe("Other", log);
        // A delay of zero makes both calls due in the next step, however short it is.
        faulty.CallLater(nameof(Probe.Fail), 0f);
        other.CallLater(nameof(Probe.Ping), 0f);

        world.Step(0.001f);

        Assert.Contains(sink.Lines, l => l.Contains("Faulty", StringComparison.Ordinal) && l.Contains("Fail", StringComparison.Ordinal));
        Assert.Contains("Other.Ping", log.Entries);
    }

    [Fact]
    public void A_fault_in_a_listener_is_reported_by_the_hook_that_raised_the_event()
    {
        using World world = TestWorlds.New(out MemoryLogSink sink);
        var log = new HookLog();
        var pressed = new GameEvent();
        // The throwing listener is added first, so the second entry appears only if Invoke goes on
        // past a failure.
        pressed.AddListener(() => throw new InvalidOperationException("listener failed"));
        pressed.AddListener(() => log.Add("second listener"));
        world.AddProbe("Button", log).OnHook = (_, hook) =>
        {
            if (hook == "OnUpdate")
            {
                pressed.Invoke();
            }
        };
        world.AddProbe("Other", log);

        world.Step(0.001f);

        // The line names Button, whose hook raised the event, so the log leads to the object where
        // the failing call began.
        Assert.Contains(sink.Lines, l => l.Contains("Button", StringComparison.Ordinal) && l.Contains("listener failed", StringComparison.Ordinal));
        Assert.Contains("second listener", log.Entries);
        Assert.Contains("Other.OnUpdate", log.Entries);
    }

    [Fact]
    public void A_fault_in_a_frame_system_is_logged_and_the_frame_goes_on()
    {
        using World world = TestWorlds.New(out MemoryLogSink sink);
        var log = new HookLog();
        world.AddSystem(new ThrowingSystem());
        world.AddProbe("P", log);

        world.Step(0.001f);

        Assert.Contains(sink.Lines, l => l.Contains(nameof(ThrowingSystem), StringComparison.Ordinal));
        // The system throws in the Input phase, before the update hooks, so reaching OnAfterUpdate
        // shows that the frame was not cut short.
        Assert.Contains("P.OnAfterUpdate", log.Entries);
    }

    /// <summary>
    /// Builds a hook callback that throws for one hook name and lets the others pass, with that
    /// name in the message.
    /// </summary>
    private static Action<Probe, string> ThrowIn(string hook) => (_, h) =>
    {
        if (h == hook)
        {
            throw new InvalidOperationException("broken " + hook);
        }
    };

    /// <summary>
    /// The first yield puts the throw into a later frame. Without it the exception would arise
    /// during StartRoutine itself.
    /// </summary>
    private static IEnumerator ThrowAfterAFrame()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    /// <summary>
    /// Ticks before it yields, which is why the count is already 1 before the first frame. It has
    /// no end and runs until the world stops it.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class ThrowingSystem : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Input;

        public int Order => 0;

        public void Run(World world) => throw new InvalidOperationException("system failed");
    }
}
