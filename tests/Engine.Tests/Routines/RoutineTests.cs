/*
 * Checks when routines, which are enumerators run by a behaviour, start, wait, resume and end. A
 * test starts an iterator on a probe, advances the world by hand, and then compares what the
 * iterator recorded: frame numbers, ordered text or a flag. The helper iterators at the end supply
 * the bodies, and what they yield picks the wait: null for the next frame, a Wait value, another
 * routine or a nested enumerator. Because the world moves only when stepped, the recorded values
 * are exact.
 */
using System.Collections;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Routines;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Step length in seconds, short enough that runs of a few frames pass almost no game time and
    /// that timed waits can be checked closely on both sides of their end.
    /// </summary>
    private const float Frame = 0.001f;

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_a_frame_wait_resumes_next_frame()
    {
        using World world = TestWorlds.New(out _);
        Probe probe = world.AddProbe("P", new HookLog());
        var frames = new List<int>();

        probe.StartRoutine(EveryFrame(world, frames, 3));
        // StartRoutine runs the body up to its first yield before it returns, so frame 0 is
        // recorded with no step taken.
        Assert.Equal(new[] { 0 }, frames);
        world.RunFrames(5, Frame);

        // The third wait resumes on frame 3, where the loop ends without recording, so the five
        // frames add just 1 and 2.
        Assert.Equal(new[] { 0, 1, 2 }, frames);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.45f, 0.6f)]
    [InlineData(1f, 0f, 0f, 0.001f)]
    [InlineData(2f, 0.5f, 0.45f, 0.55f)]
    public void Seconds_wait_follow_game_time(float scale, float seconds, float tooEarly, float enough)
    {
        using World world = TestWorlds.New(out _);
        world.Time.TimeScale = scale;
        Probe probe = world.AddProbe("P", new HookLog());
        bool done = false;
        Routine routine = probe.StartRoutine(After(Wait.Seconds(seconds), () => done = true));

        // Dividing by the scale turns game seconds into the unscaled time to run: at scale 2, 0.45
        // game seconds take 0.225, and the remaining 0.1 take 0.05. In the zero-second case this
        // first run covers no time and the routine must still be waiting, so even a zero wait
        // suspends it.
        world.RunSeconds(tooEarly / scale, Frame);
        Assert.False(done);
        world.RunSeconds((enough - tooEarly) / scale, Frame);

        Assert.True(done);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Real_seconds_pass_while_game_time_is_stopped()
    {
        using World world = TestWorlds.New(out _);
        world.Time.TimeScale = 0f;
        Probe probe = world.AddProbe("P", new HookLog());
        bool gameDone = false;
        bool realDone = false;
        probe.StartRoutine(After(Wait.Seconds(0.1f), () => gameDone = true));
        probe.StartRoutine(After(Wait.RealSeconds(0.1f), () => realDone = true));

        world.RunSeconds(0.2f);

        Assert.True(realDone);
        Assert.False(gameDone);
    }

    [Fact]
    public void End_of_frame_resumes_after_rendering_in_the_same_frame()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        world.Renderer = new RecordingSystem(log, "render");
        Probe probe = world.AddProbe("P", log);
        // Gets the probe's first-frame hooks over with, so that after the log is cleared it holds
        // just the two measured frames.
        world.Step(Frame);
        probe.OnHook = (p, hook) =>
        {
            if (hook == "OnUpdate")
            {
                // Unhooks itself first; otherwise the next OnUpdate would start a second loop and
                // add entries of its own.
                p.OnHook = null;
                p.StartRoutine(LoopAtEndOfFrame(log));
            }
        };
        log.Clear();

        world.RunFrames(2, Frame);

        // The second wait begins while the end of the first frame is being handled, yet "end 2"
        // comes after the next render, so a frame's end resumes a routine once.
        Assert.Equal(new[] { "P.OnUpdate", "P.OnAfterUpdate", "render", "end 1", "P.OnUpdate", "P.OnAfterUpdate", "render", "end 2" }, log.Entries);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_or_a_nested_enumerator()
    {
        using World world = TestWorlds.New(out _);
        Probe probe = world.AddProbe("P", new HookLog());
        var order = new List<string>();
        Routine inner = probe.StartRoutine(Steps(order, "inner", 3));

        // Calling Steps here runs none of its body, since an iterator starts at its first
        // MoveNext. That is why "nested 0" comes after "waited", while the inner routine had
        // already logged "inner 0" when it was started.
        probe.StartRoutine(WaitFor(order, inner, Steps(order, "nested", 2)));
        world.RunFrames(8, Frame);

        Assert.Equal(new[] { "inner 0", "inner 1", "inner 2", "inner end", "waited", "nested 0", "nested 1", "nested end", "after nested" }, order);
    }

    [Fact]
    public void Stop_routine_and_stop_all_routines_end_them()
    {
        using World world = TestWorlds.New(out _);
        Probe probe = world.AddProbe("P", new HookLog());
        var a = new List<int>();
        var b = new List<int>();
        var c = new List<int>();
        Routine first = probe.StartRoutine(EveryFrame(world, a, 100));
        probe.StartRoutine(EveryFrame(world, b, 100));
        probe.StartRoutine(EveryFrame(world, c, 100));

        world.Step(Frame);
        probe.StopRoutine(first);
        world.Step(Frame);
        probe.StopAllRoutines();
        world.RunFrames(3, Frame);

        Assert.True(first.IsDone);
        // The first routine records at its start and on the first step, then is stopped, giving 2.
        // The others get one more step before StopAllRoutines, giving 3.
        Assert.Equal(2, a.Count);
        Assert.Equal(3, b.Count);
        Assert.Equal(3, c.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Routines_end_when_their_object_is_deactivated_or_destroyed(bool destroy)
    {
        using World world = TestWorlds.New(out _);
        Probe parent = world.AddProbe("Parent", new HookLog());
        Probe child = world.AddProbe("Child", new HookLog(), parent.Transform);
        var frames = new List<int>();
        Routine routine = child.StartRoutine(EveryFrame(world, frames, 100));
        world.Step(Frame);

        // The routine runs on the child but the change is made to the parent, so both cases need
        // the ending to reach down the hierarchy.
        if (destroy)
        {
            world.DestroyNow(parent.Object);
        }
        else
        {
            parent.Object.SetActive(false);
        }

        world.RunFrames(3, Frame);
        // Reactivating must not revive the ended routine: the count stays at 2, one from the start
        // and one from the single step. In the destroy case this call lands on a destroyed object
        // and has to be tolerated.
        parent.Object.SetActive(true);
        world.RunFrames(3, Frame);

        Assert.True(routine.IsDone);
        Assert.Equal(2, frames.Count);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_never_runs()
    {
        using World world = TestWorlds.New(out _);
        Probe probe = world.AddProbe("P", new HookLog());
        probe.Object.SetActive(false);
        var frames = new List<int>();

        Routine routine = probe.StartRoutine(EveryFrame(world, frames, 3));

        // The caller still gets a routine object back, already done, and the body has not even run
        // to its first yield, or frame 0 would be in the list.
        Assert.True(routine.IsDone);
        Assert.Empty(frames);
    }

    [Fact]
    public void Routines_started_while_routines_resume_wait_for_their_own_next_frame()
    {
        using World world = TestWorlds.New(out _);
        Probe probe = world.AddProbe("P", new HookLog());
        var frames = new List<int>();
        probe.StartRoutine(StartLater(probe, world, frames));

        world.RunFrames(4, Frame);

        // The outer routine resumes on frame 1 and starts the new one, which records 1 at once.
        // Were the new one also resumed in that same pass, 1 would appear twice.
        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    private static IEnumerator EveryFrame(World world, List<int> frames, int count)
    {
        for (int i = 0; i < count; i++)
        {
            frames.Add(world.Time.FrameCount);
            yield return null;
        }
    }

    private static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }

    private static IEnumerator LoopAtEndOfFrame(HookLog log)
    {
        for (int i = 1; i <= 2; i++)
        {
            yield return Wait.EndOfFrame;
            log.Add("end " + i);
        }
    }

    private static IEnumerator Steps(List<string> order, string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            order.Add(name + " " + i);
            yield return null;
        }

        order.Add(name + " end");
    }

    private static IEnumerator WaitFor(List<string> order, Routine other, IEnumerator nested)
    {
        yield return other;
        order.Add("waited");
        yield return nested;
        order.Add("after nested");
    }

    private static IEnumerator StartLater(Probe probe, World world, List<int> frames)
    {
        yield return null;
        probe.StartRoutine(EveryFrame(world, frames, 3));
    }
}
