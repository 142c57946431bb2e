using System.Collections;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Routines;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_every_phase_in_contract_order()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);
        var victim = world.CreateObject("Victim").Add(new DestroyRecorder { Log = log });
        probe.OnHook = (p, hook) =>
        {
            if (hook == "OnUpdate")
            {
                // Destroy is called during the update, yet OnDestroyed is expected as the very
                // last entry, so destruction waits until the frame has been drawn and ended.
                p.World.Destroy(victim.Object);
            }
        };
        // The systems are added out of phase order, so a world that ran them as they were added
        // would fail.
        world.AddSystem(new RecordingSystem(log, "AfterUpdate system", FramePhase.AfterUpdate));
        world.AddSystem(new RecordingSystem(log, "Timed system", FramePhase.Timed));
        world.AddSystem(new RecordingSystem(log, "Input system", FramePhase.Input));
        world.AddSystem(new RecordingSystem(log, "PhysicsStep system", FramePhase.PhysicsStep));
        world.Renderer = new RecordingSystem(log, "render");
        probe.CallLater(nameof(Probe.Ping), 0f);
        probe.StartRoutine(Record(log, "routine", null));
        probe.StartRoutine(Record(log, "end-of-frame routine", Wait.EndOfFrame));
        // Drops the creation entries such as P.OnCreate, so the expected list starts with the
        // frame itself. The routines have logged nothing yet, because Record yields first.
        log.Clear();

        // 0.025 s holds exactly one physics step of 0.02 s.
        world.Step(0.025f);

        Assert.Equal(
            new[]
            {
                "P.OnStart", "P.OnFixedStep", "PhysicsStep system", "Input system", "P.OnUpdate", "P.Ping", "routine",
                "Timed system", "P.OnAfterUpdate", "AfterUpdate system", "render", "end-of-frame routine", "Victim.OnDestroyed",
            },
            log.Entries);
    }

    [Fact]
    public void A_frame_updated_ahead_is_drawn_and_ended_by_the_next_step_without_updating_again()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        world.AddProbe("P", log);
        world.Renderer = new RecordingSystem(log, "render");
        world.AddProbe("Q", log).StartRoutine(Record(log, "end-of-frame routine", Wait.EndOfFrame));
        log.Clear();

        // Runs the start and update hooks of the coming frame but neither draws nor ends it. The
        // entries are copied before the log is cleared for the next part.
        world.UpdateAhead(0f);
        string[] ahead = [.. log.Entries];
        log.Clear();
        // This step finishes the waiting frame, so it draws and ends it without updating. Its 0.5
        // s is not added to the clock: the check below expects frame 1 at time 0.
        world.Step(0.5f);
        string[] drawn = [.. log.Entries];
        (int frames, float time) = (world.Time.FrameCount, world.Time.Time);
        log.Clear();
        // A normal frame again. A sixtieth of a second, about 0.017 s, is shorter than the 0.02 s
        // physics step, so no OnFixedStep is expected.
        world.Step(1f / 60f);

        Assert.Equal(new[] { "P.OnStart", "Q.OnStart", "P.OnUpdate", "Q.OnUpdate", "P.OnAfterUpdate", "Q.OnAfterUpdate" }, ahead);
        Assert.Equal(new[] { "render", "end-of-frame routine" }, drawn);
        Assert.Equal((1, 0f), (frames, time));
        Assert.Equal(new[] { "P.OnUpdate", "Q.OnUpdate", "P.OnAfterUpdate", "Q.OnAfterUpdate", "render" }, log.Entries);
        // One frame at most may wait to be drawn: a second UpdateAhead without a Step in between
        // is refused.
        Assert.Throws<InvalidOperationException>(() =>
        {
            world.UpdateAhead(0f);
            world.UpdateAhead(0f);
        });
    }

    [Fact]
    public void Systems_of_one_phase_run_lower_order_first_after_the_engine_input()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        world.AddSystem(new RecordingSystem(log, "late", FramePhase.Input, 5));
        world.AddSystem(new RecordingSystem(log, "early", FramePhase.Input, -5));
        world.AddSystem(new RecordingSystem(log, "middle", FramePhase.Input, 0));
        world.Keyboard.Press(CartridgeDuel.Engine.Input.Key.Space);
        bool pressedSeenFirst = false;
        // The callback runs at order -999, ahead of the three recorders, and must already see the
        // key as pressed. The engine's own keyboard system therefore has to run earlier still.
        world.AddSystem(new CallbackSystem(w => pressedSeenFirst = w.Keyboard.WasPressed(CartridgeDuel.Engine.Input.Key.Space)));

        world.Step(1f / 60f);

        Assert.Equal(new[] { "early", "middle", "late" }, log.Entries);
        Assert.True(pressedSeenFirst);
    }

    [Fact]
    public void The_engine_systems_run_in_one_order_whatever_order_they_were_installed_in()
    {
        // Each entry puts one engine system into a world. Running the list forwards and backwards
        // shows whether the order depends on the systems' own numbers or on who was installed
        // first.
        Action<World>[] installs =
        {
            w => Physics2DWorld.Install(w),
            w => Physics3DWorld.Install(w),
            w => UiInputSystem.Install(w),
            w => CanvasRegistry.Of(w),
            w => PanGestures.Install(w),
            w => NavigationWorld.Install(w),
            w => TweenSystem.Install(w),
            w => AnimationSystem.Install(w),
            w => LookAtSystem.Install(w),
        };

        string[] forward = InstalledOrder(installs);
        string[] backward = InstalledOrder(installs.Reverse());

        Assert.Equal(
            new[]
            {
                "PhysicsStep: Physics3DWorld, Physics2DWorld",
                "Input: PointerInput, KeyboardState, UiInputSystem, PanGestures",
                "Timed: NavigationWorld, TweenSystem, AnimationSystem",
                "AfterUpdate: LookAtSystem, CanvasRegistry",
            },
            forward);
        // Comparing the two runs catches a pair of systems whose order would depend on
        // installation.
        Assert.Equal(forward, backward);
    }

    [Fact]
    public void A_second_system_at_the_same_order_of_a_phase_is_refused()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        world.AddSystem(new RecordingSystem(log, "first", FramePhase.Timed, 3));

        // Two systems with equal numbers would have no defined order between them, so the second
        // is refused. The same number in another phase is accepted below.
        Assert.Throws<InvalidOperationException>(() => world.AddSystem(new RecordingSystem(log, "second", FramePhase.Timed, 3)));
        world.AddSystem(new RecordingSystem(log, "other phase", FramePhase.AfterUpdate, 3));
    }

    [Fact]
    public void Start_runs_once_before_the_first_per_frame_hook()
    {
        using World world = TestWorlds.New(out _);
        var log = new HookLog();
        Probe probe = world.AddProbe("P", log);
        world.RunFrames(3, 0.01f);

        // At 0.01 s the first frame is too short for a physics step, so OnUpdate follows OnStart
        // directly.
        Assert.Equal(new[] { "P.OnCreate", "P.OnEnable", "P.OnStart", "P.OnUpdate", "P.OnAfterUpdate" }, log.Entries.Take(5));
        Assert.Equal(1, log.CountOf("P.OnStart"));

        // Switching the probe off and on again must not make it start a second time.
        probe.Enabled = false;
        probe.Enabled = true;
        world.Step(0.01f);
        Assert.Equal(1, log.CountOf("P.OnStart"));
    }

    /// <summary>
    /// Uses a new world for each call, so the forward and backward installs cannot affect each
    /// other, and returns one line per phase in the order of the enum's values.
    /// </summary>
    private static string[] InstalledOrder(IEnumerable<Action<World>> installs)
    {
        using World world = TestWorlds.New(out _);
        foreach (Action<World> install in installs)
        {
            install(world);
        }

        return Enum.GetValues<FramePhase>()
            .Select(phase => phase + ": " + string.Join(", ", world.SystemsIn(phase).Select(s => s.GetType().Name)))
            .ToArray();
    }

    /// <summary>
    /// Logs once after the given wait and then ends: null resumes in the next frame's update,
    /// Wait.EndOfFrame after drawing. Because it ends, its entry is missing from later frames.
    /// </summary>
    private static IEnumerator Record(HookLog log, string entry, object? wait)
    {
        yield return wait;
        log.Add(entry);
    }

    private sealed class DestroyRecorder : Behaviour
    {
        public HookLog? Log;

        protected internal override void OnDestroyed() => Log?.Add(Name + ".OnDestroyed");
    }

    /// <summary>
    /// Runs a test's own code inside the Input phase, at an order low enough to come before the
    /// systems that the tests add there.
    /// </summary>
    private sealed class CallbackSystem : IFrameSystem
    {
        private readonly Action<World> _run;

        public CallbackSystem(Action<World> run) => _run = run;

        public FramePhase Phase => FramePhase.Input;

        public int Order => -999;

        public void Run(World world) => _run(world);
    }
}
