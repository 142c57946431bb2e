/*
 * Runs AnimationController in a real World and checks its state changes, stored values, tracks,
 * events and memory use. A test builds a graph, attaches it through Build, advances time with
 * Frames and then reads the state, the animated objects or the captured log. Time moves in steps
 * of 0.125 s, so expected poses and event frames follow from the frame count. The test framework
 * makes a new instance for each case, so no world or log is shared between them.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Animation;

public sealed class AnimationControllerTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames land precisely on keys such as
    /// 0.25, 0.5 and 1. A step such as 0.1 would drift and make the boundary checks unreliable.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly MemoryLogSink _log = new();
    private readonly World _world;

    /// <summary>
    /// The log sink is attached before the world is made, so messages from the world's own setup
    /// are captured as well.
    /// </summary>
    public AnimationControllerTests()
    {
        var logger = new Logger();
        logger.AddSink(_log);
        _world = new World(new WorldOptions { Logger = logger });
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_trigger_takes_its_transition_once_and_is_cleared()
    {
        AnimationController animator = Build(BodyGraph());
        Frames(1);
        Assert.Equal("Idle", animator.CurrentState);

        animator.FireTrigger("Challenge");
        Frames(1);
        Assert.Equal("Challenge", animator.CurrentState);
        // A trigger left set would start Challenge again as soon as the state returned to Idle.
        Assert.False(animator.IsTriggerSet("Challenge"));

        // Eight frames are 1 s, the length of the Challenge clip, after which its exit-time
        // transition leads back to Idle.
        Frames(8);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_no_transition_reads_stays_set_until_cleared()
    {
        AnimationController animator = Build(BodyGraph());
        // BodyGraph has no transition that reads "Dance", so nothing consumes the trigger and it
        // has to be cleared by hand.
        animator.FireTrigger("Dance");
        Frames(2);
        Assert.True(animator.IsTriggerSet("Dance"));
        animator.ClearTrigger("Dance");
        Assert.False(animator.IsTriggerSet("Dance"));
    }

    /// <summary>
    /// The flag is level-based, unlike a trigger: while it stays true the Walk state holds, because
    /// the way back to Idle asks for false.
    /// </summary>
    [Theory]
    [InlineData(true, "Walk")]
    [InlineData(false, "Idle")]
    public void A_flag_picks_the_state(bool walking, string expected)
    {
        AnimationController animator = Build(BodyGraph());
        animator.SetFlag("Walk", walking);
        Frames(2);
        Assert.Equal(expected, animator.CurrentState);
        Assert.Equal(walking, animator.GetFlag("Walk"));
    }

    /// <summary>
    /// The second row sits exactly on the threshold and shows that Greater is strict: 0.5 against
    /// 0.5 does not move.
    /// </summary>
    [Theory]
    [InlineData(ConditionTest.Greater, 0.5f, 1f, true)]
    [InlineData(ConditionTest.Greater, 0.5f, 0.5f, false)]
    [InlineData(ConditionTest.Less, 0.5f, 0.25f, true)]
    [InlineData(ConditionTest.Equal, 1f, 1f, true)]
    [InlineData(ConditionTest.NotEqual, 1f, 1f, false)]
    public void Number_conditions_compare_against_their_threshold(ConditionTest test, float threshold, float value, bool moves)
    {
        var graph = new AnimationGraph();
        graph.AddState("Idle").To("Kick").When("KickIndex", test, threshold);
        graph.AddState("Kick");
        AnimationController animator = Build(graph);
        // An unrelated value is stored first, to show that the condition reads its own name and
        // not whichever number was set.
        animator.SetInt("Other", 3);
        animator.SetNumber("KickIndex", value);
        Frames(1);
        Assert.Equal(moves ? "Kick" : "Idle", animator.CurrentState);
    }

    [Fact]
    public void Values_no_state_reads_are_stored_and_read_back()
    {
        // Without a graph the controller still serves as a store of named values, and reading a
        // name never set gives 0 or false.
        AnimationController animator = Build(null);
        animator.SetInt("Page", 1);
        // Reads the stored 1 and writes back 1 + 2, which must still be 3 after the frames below.
        animator.SetInt("Page", animator.GetInt("Page") + 2);
        animator.SetNumber("Pace", 1.5f);
        Frames(3);
        Assert.Equal(3, animator.GetInt("Page"));
        Assert.Equal(1.5f, animator.GetNumber("Pace"));
        Assert.Equal(0, animator.GetInt("Unknown"));
        Assert.False(animator.GetFlag("Unknown"));
    }

    [Fact]
    public void Clips_move_child_objects_along_their_keys_and_hold_the_last_pose()
    {
        var clip = new AnimationClip("Raise", 1f)
            .AddPositionTrack("Hand/Console", (0f, Vector3.Zero), (1f, new Vector3(0f, 2f, 0f)))
            .AddRotationTrack("Hand", (0f, Vector3.Zero), (1f, new Vector3(40f, 0f, 0f)))
            .AddActiveTrack("Hand/Console/Cover", (0f, true), (0.5f, false));
        var graph = new AnimationGraph();
        graph.AddState("Raise", clip);
        AnimationController animator = Build(graph);
        // The objects are made after the controller is added but before the first frame, and the
        // tracks must still find them by their path below the animated object.
        Transform hand = _world.CreateObject("Hand", animator.Transform).Transform;
        Transform console = _world.CreateObject("Console", hand).Transform;
        SceneObject cover = _world.CreateObject("Cover", console);

        // Four frames reach 0.5 s, half of the clip: the console is at 2 × 0.5 = 1 and the hand at
        // 40 × 0.5 = 20 degrees. The cover's key lies exactly at 0.5 s and already counts.
        Frames(4);
        Assert.Equal(new Vector3(0f, 1f, 0f), console.LocalPosition);
        Assert.Equal(20f, hand.LocalEulerAngles.X, 3);
        Assert.False(cover.IsSelfActive);

        // Twelve frames make 1.5 s, past the end of a clip that does not loop, so the last key's
        // value must hold.
        Frames(8);
        Assert.Equal(new Vector3(0f, 2f, 0f), console.LocalPosition);
    }

    [Fact]
    public void Sprite_and_colour_tracks_step_and_blend()
    {
        var texture = new Texture("Frames", 2, 1);
        var a = new Sprite("A", texture, 0, 0, 1, 1);
        var b = new Sprite("B", texture, 1, 0, 1, 1);
        var clip = new AnimationClip("Blink", 1f, loop: true)
            .AddSpriteTrack(string.Empty, (0f, a), (0.5f, b))
            .AddColorTrack(string.Empty, (0f, Color.White), (1f, Color.Black));
        var graph = new AnimationGraph();
        graph.AddState("Blink", clip);
        AnimationController animator = Build(graph);
        var sprite = animator.Object.Add<SpriteRenderer>();

        // At 0.375 s the sprite is still the first one, because sprites switch at their key and do
        // not blend.
        Frames(3);
        Assert.Same(a, sprite.Sprite);
        Frames(1);
        Assert.Same(b, sprite.Sprite);
        // Halfway from white to black the red channel is 1 - 0.5 = 0.5, so the colour blends while
        // the sprite steps.
        Assert.Equal(0.5f, sprite.Color.R, 4);
        // Nine frames make 1.125 s, which wraps round to 0.125 s in the second loop, before the
        // key of the second sprite.
        Frames(5);
        Assert.Same(a, sprite.Sprite);
    }

    [Fact]
    public void Exit_time_transitions_wait_for_the_clip()
    {
        var graph = new AnimationGraph();
        graph.AddState("Plug", new AnimationClip("Plug", 0.5f)).To("Rest").AfterExitTime();
        graph.AddState("Rest");
        AnimationController animator = Build(graph);
        // Four frames bring the clip exactly to its end at 0.5 s, yet the state is still Plug: the
        // transition is taken on the following frame.
        Frames(4);
        Assert.Equal("Plug", animator.CurrentState);
        Frames(1);
        Assert.Equal("Rest", animator.CurrentState);
    }

    [Fact]
    public void Events_call_the_named_operation_at_their_time_on_every_loop()
    {
        // The later event is added first, so the calls below also show that events fire by their
        // time and not in the order they were added.
        var clip = new AnimationClip("Walk", 0.5f, loop: true).AddEvent(0.25f, nameof(FootstepCounter.FootstepSound)).AddEvent(0f, nameof(FootstepCounter.Begin));
        var graph = new AnimationGraph();
        graph.AddState("Walk", clip);
        AnimationController animator = Build(graph);
        var sounds = animator.Object.Add<FootstepCounter>();

        // Frame 1 covers 0 to 0.125 s and so includes the event at 0. Frame 2 reaches 0.25 s, and
        // frame 4 reaches 0.5 s, where the loop restarts and Begin fires again.
        Frames(1);
        Assert.Equal(new[] { "Begin@1" }, sounds.Calls);
        Frames(1);
        Assert.Equal(new[] { "Begin@1", "Step@2" }, sounds.Calls);
        Frames(2);
        Assert.Equal(new[] { "Begin@1", "Step@2", "Begin@4" }, sounds.Calls);
        Frames(4);
        // Frames 5 to 8 are one more loop and add a step at frame 6 and a begin at frame 8: 3 + 2
        // = 5.
        Assert.Equal(5, sounds.Calls.Count);
    }

    [Fact]
    public void A_missing_operation_is_reported_once()
    {
        var graph = new AnimationGraph();
        // A name no behaviour has, as a clip made from data could hold; the build refuses it in code.
#pragma warning disable CD0001
        graph.AddState("Walk", new AnimationClip("Walk", 0.25f, loop: true).AddEvent(0.1f, "Nowhere"));
#pragma warning restore CD0001
        Build(graph);
        // Eight frames are 1 s, four loops of the 0.25 s clip. The event falls due in each loop,
        // so reporting on every call would leave four lines instead of one.
        Frames(8);
        Assert.Single(_log.Lines, l => l.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void A_disabled_controller_freezes_and_speed_scales_playback()
    {
        var clip = new AnimationClip("Slide", 1f).AddPositionTrack(string.Empty, (0f, Vector3.Zero), (1f, new Vector3(8f, 0f, 0f)));
        var graph = new AnimationGraph();
        graph.AddState("Slide", clip);
        AnimationController animator = Build(graph);
        // The clip moves 8 units a second, so 0.25 s gives X = 2, which must not change during the
        // four disabled frames.
        Frames(2);
        animator.Enabled = false;
        animator.FireTrigger("Anything");
        Frames(4);
        Assert.Equal(2f, animator.Transform.LocalPosition.X, 4);

        animator.Enabled = true;
        animator.Speed = 2f;
        // One frame at double speed adds 0.25 s to the 0.25 s already played: 8 × 0.5 = 4. Had the
        // disabled time been counted, X would be further on.
        Frames(1);
        Assert.Equal(4f, animator.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Copies_share_the_graph_and_play_on_their_own()
    {
        SceneObject template = _world.CreateTemplate("Challenger");
        var original = template.Add<AnimationController>();
        original.Graph = BodyGraph();
        AnimationController first = _world.Instantiate(original);
        AnimationController second = _world.Instantiate(original);

        // The trigger is fired on one copy alone. The graph is shared, but state and triggers must
        // belong to each controller, or the second copy would leave Idle too.
        first.FireTrigger("Challenge");
        Frames(1);

        Assert.Same(original.Graph, second.Graph);
        Assert.Equal("Challenge", first.CurrentState);
        Assert.Equal("Idle", second.CurrentState);
    }

    [Fact]
    public void A_state_first_entered_mid_game_plays_its_tracks_and_events_without_allocating()
    {
        SceneObject dancer = _world.CreateObject("Dancer");
        SceneObject arm = _world.CreateObject("Arm", dancer.Transform);
        Clapper clapper = dancer.Add<Clapper>();
        AnimationController animator = dancer.Add<AnimationController>();
        animator.Graph = DanceGraph();
        // Warm-up frames let first-use costs happen before measuring. Dance has not been entered
        // yet, so whatever its tracks and event need must be ready by now.
        Frames(4);

        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it. The asserts come after the second reading because they may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.FireTrigger("Dance");
        Frames(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Dance", animator.CurrentState);
        Assert.Equal(1, clapper.Claps);
        Assert.True(arm.Transform.LocalPosition.Y > 0f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_clip_whose_object_is_added_after_the_controller_binds_when_its_state_is_entered()
    {
        AnimationController animator = Build(DanceGraph());
        // The controller has already run without the arm or the clapper, so a binding made once at
        // the start would miss both.
        Frames(2);
        SceneObject arm = _world.CreateObject("Arm", animator.Transform);
        animator.Object.Add<Clapper>();

        animator.FireTrigger("Dance");
        Frames(2);

        Assert.True(arm.Transform.LocalPosition.Y > 0f);
        Assert.Equal(1, animator.Object.Get<Clapper>()!.Claps);
        // Targets missing while Dance is not playing must not be reported either.
        Assert.Empty(_log.Lines);
    }

    private static AnimationGraph DanceGraph()
    {
        var graph = new AnimationGraph();
        graph.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        graph.AddState("Dance", new AnimationClip("Dance", 1f)
            .AddPositionTrack("Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 4f, 0f)))
            .AddEvent(0f, nameof(Clapper.Clap)));
        // Dance can be entered from any state but has no way out, and its clip does not loop, so
        // one trigger gives exactly one clap.
        graph.FromAny("Dance").WhenTrigger("Dance");
        return graph;
    }

    /// <summary>
    /// Idle and Walk follow the Walk flag in both directions. Challenge can be entered from any
    /// state by its trigger and returns to Idle when its clip ends.
    /// </summary>
    private static AnimationGraph BodyGraph()
    {
        var graph = new AnimationGraph();
        AnimationState idle = graph.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        idle.To("Walk").WhenFlag("Walk", true);
        graph.AddState("Walk", new AnimationClip("Walk", 1f, loop: true)).To("Idle").WhenFlag("Walk", false);
        graph.AddState("Challenge", new AnimationClip("Challenge", 1f)).To("Idle").AfterExitTime();
        graph.FromAny("Challenge").WhenTrigger("Challenge");
        return graph;
    }

    /// <summary>
    /// The graph is set before the controller joins its object, so it is in place from the first
    /// hook on. Null gives a controller without states.
    /// </summary>
    private AnimationController Build(AnimationGraph? graph)
    {
        var animator = new AnimationController { Graph = graph };
        _world.CreateObject("Animated").Add(animator);
        return animator;
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _world.Step(Frame);
        }
    }

    private sealed class Clapper : Behaviour
    {
        public int Claps { get; private set; }

        public void Clap() => Claps++;
    }

    /// <summary>
    /// Records the frame number with each call, so a test can check when an event fired and not
    /// just that it did. The first step counts as frame 1.
    /// </summary>
    private sealed class FootstepCounter : Behaviour
    {
        public List<string> Calls { get; } = new();

        public void FootstepSound() => Calls.Add("Step@" + World.Time.FrameCount);

        public void Begin() => Calls.Add("Begin@" + World.Time.FrameCount);
    }
}
