/*
 * Checks how a frame's real time becomes game time and physics steps. Step caps the real delta at
 * a third of a second, takes a negative one as zero and then applies the time scale. The scaled
 * time fills an accumulator that is spent in fixed steps of 0.02 s, which StepCounter counts by
 * running in the physics phase.
 */
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Tests.Core;

public sealed class WorldTimeTests
{
    /// <summary>
    /// The cap comes before the scale: 2 s at scale 2 is cut to 1/3 and then doubled to 2/3, so
    /// game time can pass the cap.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0.1f, 0.1f)]
    [InlineData(2f, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(0.1f, 0.5f, 0.1f, 0.05f)]
    [InlineData(2f, 2f, 1f / 3f, 2f / 3f)]
    [InlineData(0.1f, 0f, 0.1f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    public void Delta_is_capped_then_scaled(float realDelta, float scale, float unscaled, float scaled)
    {
        using World world = TestWorlds.New(out _);
        world.Time.TimeScale = scale;

        world.Step(realDelta);

        Assert.Equal(unscaled, world.Time.RealDeltaTime, 5);
        Assert.Equal(scaled, world.Time.DeltaTime, 5);
        Assert.Equal(scaled, world.Time.Time, 5);
        Assert.Equal(unscaled, world.Time.RealTime, 5);
        Assert.Equal(1, world.Time.FrameCount);
    }

    /// <summary>
    /// Six frames of 1/60 s make 0.1 s, which is 5 steps of 0.02; sixty frames at half scale make
    /// 0.5 s, which is 25.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 6, 1f, 5)]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(1f / 30f, 3, 1f, 5)]
    [InlineData(0.02f, 10, 1f, 10)]
    [InlineData(0.01f, 10, 1f, 5)]
    [InlineData(1f / 60f, 60, 0.5f, 25)]
    [InlineData(1f / 60f, 60, 0f, 0)]
    [InlineData(1f / 144f, 144, 1f, 50)]
    public void Physics_steps_follow_game_time_through_the_accumulator(float delta, int frames, float scale, int expectedSteps)
    {
        using World world = TestWorlds.New(out _);
        world.Time.TimeScale = scale;
        var counter = new StepCounter();
        world.AddSystem(counter);

        world.RunFrames(frames, delta);

        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void A_stalled_frame_runs_at_most_the_cap_of_steps_and_drops_the_backlog()
    {
        using World world = TestWorlds.New(out _);
        var counter = new StepCounter();
        world.AddSystem(counter);
        world.Time.TimeScale = 4f;

        // 1/3 s at scale 4 is 66 steps of backlog.
        world.Step(1f);
        Assert.Equal(WorldTime.MaxStepsPerFrame, counter.Steps);

        world.Time.TimeScale = 1f;
        // 0.01 s is half a step, so a further step here could only come from backlog that was
        // kept.
        world.Step(0.01f);
        Assert.Equal(WorldTime.MaxStepsPerFrame, counter.Steps);
    }

    [Fact]
    public void Fixed_step_hooks_see_the_step_length_and_the_flag()
    {
        using World world = TestWorlds.New(out _);
        var seen = new List<(bool InStep, float Fixed)>();
        Probe probe = world.CreateObject("P").Add(new Probe());
        probe.OnHook = (p, hook) =>
        {
            if (hook is "OnFixedStep" or "OnUpdate")
            {
                seen.Add((p.World.Time.InFixedStep, p.World.Time.FixedTime));
            }
        };

        // 0.045 s holds two whole steps and leaves 0.005 over; OnUpdate follows them, with the
        // flag down and FixedTime still at 0.04.
        world.Step(0.045f);

        Assert.Equal(new[] { (true, 0.02f), (true, 0.04f), (false, 0.04f) }, seen);
    }

    private sealed class StepCounter : IFrameSystem
    {
        public int Steps { get; private set; }

        public FramePhase Phase => FramePhase.PhysicsStep;

        public int Order => 0;

        public void Run(World world) => Steps++;
    }
}
