/*
 * Checks calls scheduled by method name on a behaviour: one-off, repeating, cancelled, prepared
 * and misnamed ones. Tests schedule on a probe or on one of the small behaviours at the end, step
 * the world, then count how often the named method ran. Some also read the log sink, since an
 * unknown name is reported there instead of being thrown. Two tests measure the bytes allocated on
 * the current thread, and they depend on warming up first so that one-time costs fall outside the
 * measured stretch.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Routines;

public sealed class ScheduledCallTests
{
    [Fact]
    public void Invoke_with_no_delay_runs_on_a_later_frame_not_the_scheduling_one()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);
        probe.OnHook = (p, hook) =>
        {
            // Scheduling from inside the first frame's update is the case at stake: a zero delay
            // must not let the call run later in that same frame, so Ping is counted at 0 after
            // the first step and 1 after the second.
            if (hook == "OnUpdate" && p.World.Time.FrameCount == 1)
            {
                p.CallLater(nameof(Probe.Ping), 0f);
                Assert.True(p.IsCallPending(nameof(Probe.Ping)));
            }
        };

        world.Step(0.001f);
        Assert.Equal(0, log.CountOf("P.Ping"));
        world.Step(0.001f);

        Assert.Equal(1, log.CountOf("P.Ping"));
        Assert.False(probe.IsCallPending(nameof(Probe.Ping)));
    }

    [Theory]
    [InlineData(0.5f, 0.45f, 0)]
    [InlineData(0.5f, 0.55f, 1)]
    [InlineData(0f, 1f, 1)]
    public void Invoke_runs_once_after_its_delay_in_game_seconds(float delay, float seconds, int expected)
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);

        probe.CallLater(nameof(Probe.Ping), delay);
        world.RunSeconds(seconds);

        Assert.Equal(expected, log.CountOf("P.Ping"));
    }

    /// <summary>
    /// With a 0.1 delay and period, calls fall due at 0.1, 0.2 and so on up to 1.0, which makes 10.
    /// The last three rows share one result: a zero, negative or very short period runs once a
    /// frame, 30 times in half a second at 60 frames a second. A 0.001 period is not caught up, or
    /// it would give about 500.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 1f, 10)]
    [InlineData(0f, 0.25f, 1f, 4)]
    [InlineData(0f, 0f, 0.5f, 30)]
    [InlineData(0f, -1f, 0.5f, 30)]
    [InlineData(0f, 0.001f, 0.5f, 30)]
    public void Invoke_repeating_runs_every_period_and_at_most_once_a_frame(float delay, float period, float seconds, int expected)
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);

        probe.CallRepeating(nameof(Probe.Ping), delay, period);
        world.RunSeconds(seconds);

        // One call fewer is accepted, because float rounding can push the last due time just past
        // the end of the run. One call more is not.
        Assert.InRange(log.CountOf("P.Ping"), expected - 1, expected);
    }

    [Fact]
    public void Cancel_invoke_stops_one_operation_or_all()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);
        probe.CallRepeating(nameof(Probe.Ping), 0f, 0f);
        probe.CallRepeating(nameof(Probe.OnUpdate), 0f, 0f);
        // Due at 0.5 seconds, which four frames do not reach, so it is still pending when the
        // final cancel is checked.
        probe.CallLater(nameof(Probe.Fail), 0.5f);

        world.RunFrames(2);
        probe.CancelCalls(nameof(Probe.Ping));
        Assert.False(probe.IsCallPending(nameof(Probe.Ping)));
        Assert.True(probe.IsCallPending(nameof(Probe.Fail)));
        world.RunFrames(2);
        // Two frames gave two calls before the cancel, and the two frames after it must add none.
        Assert.Equal(2, log.CountOf("P.Ping"));

        probe.CancelCalls();
        Assert.False(probe.IsCallPending(nameof(Probe.Fail)));
    }

    [Fact]
    public void Scheduled_calls_die_with_their_behaviour()
    {
        using World world = TestWorlds.New(out Logging.MemoryLogSink sink);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);
        probe.CallRepeating(nameof(Probe.Ping), 0f, 0f);
        world.Step(0.001f);

        // Destroys the behaviour alone and leaves its object in the world. The one call from the
        // earlier step must stay the total, and the empty sink shows that dropping the schedule
        // logs nothing.
        world.DestroyNow(probe);
        world.RunFrames(3);

        Assert.Equal(1, log.CountOf("P.Ping"));
        Assert.Empty(sink.Lines);
    }

    [Fact]
    public void An_unknown_operation_is_a_warning_not_a_fault()
    {
        using World world = TestWorlds.New(out Logging.MemoryLogSink sink);
        Probe probe = world.AddProbe("P", new HookLog());

        // A name the behaviour lacks, as one passed on unchecked could be; the build refuses it in code.
#pragma warning disable CD0001
        probe.CallLater("NoSuchOperation", 0f);
        world.RunFrames(2);

        // The warning has to carry the object's name as well as the operation, so that a reader of
        // the log can find the caller.
        Assert.Contains(sink.Lines, l => l.Contains("P", StringComparison.Ordinal) && l.Contains("NoSuchOperation", StringComparison.Ordinal));
        Assert.False(probe.IsCallPending("NoSuchOperation"));
#pragma warning restore CD0001
    }

    [Fact]
    public void A_call_pushed_back_every_frame_runs_once_after_the_last_push_and_pushing_allocates_nothing()
    {
        using World world = TestWorlds.New(out _);
        Counter counter = world.CreateObject("C").Add<Counter>();
        // Thirty frames of the same work let the scheduler reach its steady state before bytes are
        // counted.
        for (int frame = 0; frame < 30; frame++)
        {
            counter.PushBack();
            world.Step(1f / 60f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            counter.PushBack();
            world.Step(1f / 60f);
        }

        // Taken before the assertions and the final run, whose own allocations would otherwise be
        // counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, counter.Ticks);
        // The last push set the call 0.2 seconds ahead, so 0.3 seconds is enough for it to run,
        // and the count of 1 shows that the 150 pushes left a single call behind.
        world.RunSeconds(0.3f);
        Assert.Equal(1, counter.Ticks);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_loop_that_schedules_its_next_step_as_it_runs_and_then_a_prepared_finish_allocates_nothing()
    {
        // A loop of the shared steps in another world runs them once before the one measured, whose type is new to
        // the scheduler and whose world has made no entries yet.
        using (World warm = TestWorlds.New(out _))
        {
            warm.CreateObject("Warm").Add<WarmLooper>().Begin();
            warm.RunFrames(Looper.StepsBeforeFinish + 3);
        }

        using World world = TestWorlds.New(out Logging.MemoryLogSink sink);
        Looper looper = world.CreateObject("L").Add<Looper>();
        // The first scheduling of Step happens before the measurement starts; Finish is first
        // scheduled inside it, which is why Looper prepares that name on creation.
        looper.Begin();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten frames for the steps and one for Finish make 11, so 13 leaves two to spare.
        world.RunFrames(Looper.StepsBeforeFinish + 3);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Looper.StepsBeforeFinish, looper.Steps);
        Assert.True(looper.Finished);
        Assert.Equal(0, allocated);
        Assert.Empty(sink.Lines);
    }

    [Fact]
    public void Preparing_an_unknown_operation_warns_as_scheduling_it_does()
    {
        using World world = TestWorlds.New(out Logging.MemoryLogSink sink);
#pragma warning disable CD0001
        // No frame is run: the warning must come from PrepareCall itself.
        world.CreateObject("P").Add<Counter>().PrepareCall("NoSuchOperation");
#pragma warning restore CD0001

        Assert.Contains(sink.Lines, l => l.Contains("NoSuchOperation", StringComparison.Ordinal));
    }

    private class LooperBase : Behaviour
    {
        public const int StepsBeforeFinish = 10;

        public int Steps { get; private set; }

        public bool Finished { get; private set; }

        /// <summary>
        /// Starts the chain, after which Step keeps itself going by scheduling its own next run.
        /// </summary>
        public void Begin() => CallLater(nameof(Step), 0f);

        public void Step()
        {
            // Counts before comparing, so runs 1 to 9 schedule another step and run 10 schedules
            // Finish.
            if (++Steps < StepsBeforeFinish)
            {
                CallLater(nameof(Step), 0f);
            }
            else
            {
                CallLater(nameof(Finish), 0f);
            }
        }

        public void Finish() => Finished = true;
    }

    /// <summary>
    /// A separate type, so that warming up runs the shared base code while Looper itself stays new
    /// to the scheduler.
    /// </summary>
    private sealed class WarmLooper : LooperBase
    {
    }

    private sealed class Looper : LooperBase
    {
        protected internal override void OnCreate() => PrepareCall(nameof(Finish));
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks { get; private set; }

        public void PushBack()
        {
            // Cancelling first drops the pending call, so repeated pushes move one Tick later
            // instead of piling up several. Pushed each 1/60 second, the 0.2 second delay never
            // runs out.
            CancelCalls(nameof(Tick));
            CallLater(nameof(Tick), 0.2f);
        }

        public void Tick() => Ticks++;
    }
}
