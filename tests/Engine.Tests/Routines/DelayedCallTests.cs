/*
 * Checks RunLater, which calls a delegate once after a delay in game or real seconds. A pending
 * call belongs to the behaviour that asked for it and is dropped together with that behaviour's
 * routines. The tests ask through a Caller, run the world for some frames and then read its
 * counter, or a list and the log sink.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Routines;

public sealed class DelayedCallTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(false, 1f, 0.45f, 0)]
    [InlineData(false, 1f, 0.55f, 1)]
    [InlineData(false, 0f, 2f, 0)]
    [InlineData(true, 0f, 0.55f, 1)]
    [InlineData(true, 1f, 0.45f, 0)]
    public void A_call_runs_once_after_its_delay_in_game_or_real_seconds(bool realTime, float timeScale, float seconds, int expected)
    {
        using World world = TestWorlds.New(out _);
        Caller caller = world.CreateObject("C").Add<Caller>();
        world.Step(Frame);
        world.Time.TimeScale = timeScale;

        caller.RunLater(caller.Count, 0.5f, realTime);
        // The time run here is not scaled: at a time scale of 0, running 0.55 seconds still
        // completes a real-time delay of 0.5, while a game-time delay makes no progress. The 0.05
        // seconds on either side of the delay keep frame rounding from deciding the result.
        world.RunSeconds(seconds);

        Assert.Equal(expected, caller.Calls);
    }

    [Fact]
    public void A_call_with_no_delay_runs_on_the_next_frame_not_the_one_that_asked()
    {
        using World world = TestWorlds.New(out _);
        Caller caller = world.CreateObject("C").Add<Caller>();
        world.Step(Frame);

        caller.RunLater(caller.Count, 0f, false);
        Assert.Equal(0, caller.Calls);
        world.Step(Frame);

        Assert.Equal(1, caller.Calls);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop routines")]
    public void A_pending_call_is_dropped_with_its_owners_routines(string stop)
    {
        using World world = TestWorlds.New(out _);
        Caller caller = world.CreateObject("C").Add<Caller>();
        world.Step(Frame);
        caller.RunLater(caller.Count, 0.1f, false);

        switch (stop)
        {
            case "deactivate":
                caller.Object.SetActive(false);
                break;
            case "destroy":
                world.Destroy(caller.Object);
                break;
            default:
                caller.StopAllRoutines();
                break;
        }

        world.RunSeconds(0.5f);
        if (stop == "deactivate")
        {
            // Activating the object again shows that the call was dropped and not merely paused.
            caller.Object.SetActive(true);
            world.RunSeconds(0.5f);
        }

        Assert.Equal(0, caller.Calls);
    }

    [Fact]
    public void Calls_get_their_own_argument_and_one_that_throws_is_logged_without_stopping_the_others()
    {
        using World world = TestWorlds.New(out Logging.MemoryLogSink sink);
        Caller caller = world.CreateObject("C").Add<Caller>();
        world.Step(Frame);
        var seen = new List<object>();
        Action<object> note = seen.Add;

        caller.RunLater(note, "first", 0.1f, false);
        // This call falls due together with its neighbours and sits between them, so "second" is
        // seen only if the exception is contained.
        caller.RunLater(() => throw new InvalidOperationException("boom"), 0.1f, false);
        caller.RunLater(note, "second", 0.1f, false);
        world.RunSeconds(0.5f);

        Assert.Equal(["first", "second"], seen);
        Assert.Contains(sink.Lines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Asking_for_kept_calls_again_and_again_allocates_nothing()
    {
        using World world = TestWorlds.New(out _);
        Caller caller = world.CreateObject("C").Add<Caller>();
        // Converting an instance method to a delegate allocates, so both delegates are made once,
        // ahead of the measurement.
        Action count = caller.Count;
        Action<object> countWith = caller.CountWith;
        world.Step(Frame);
        // Thirty frames are half a second, well past the 0.1 second delay, so calls are already
        // finishing as fast as they are added when measuring starts.
        for (int frame = 0; frame < 30; frame++)
        {
            caller.RunLater(count, 0.1f, false);
            caller.RunLater(countWith, caller, 0.1f, true);
            world.Step(Frame);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            caller.RunLater(count, 0.1f, false);
            caller.RunLater(countWith, caller, 0.1f, true);
            world.Step(Frame);
        }

        // Read before the assertions, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Of the 300 calls asked for over 150 frames, only those of the last few frames can still
        // be pending.
        Assert.True(caller.Calls > 200);
    }

    private sealed class Caller : Behaviour
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;

        public void CountWith(object argument) => Calls++;
    }
}
