/*
 * Checks the pieces the mini-games share: timed lifetimes, spawning, the score-once guard,
 * reparenting, growth, side-step walking, coins, and camera, box and sprite options. Each test
 * calls Started for a rig with game 0 plugged in and one frame run, then builds its fixture,
 * mostly through Add, under the mini-game's root. Helpers that are instance methods of a behaviour
 * are reached through the MuscleMan that game 0 contains. A test sets up, advances the rig's world
 * by frames or seconds, then asserts, so moving a run before a setup line changes what is tested.
 * The nested OnceTarget and Walker are the smallest behaviours that use the guard and the walk.
 */
using System.Numerics;
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The pieces later games are built from, each on a small fixture inside the tap game's running copy.</summary>
public sealed class SharedHelpersTests
{
    [Fact]
    public void A_lifetime_ends_a_bodiless_object_after_its_seconds()
    {
        using var rig = Started();
        SceneObject obj = Add(rig, "Short", Vector2.Zero);
        MiniGameTemplate.Expire(obj, 0.5f);

        // The lifetime is 0.5 s: 0.4 s falls short of it and 0.6 s in total passes it, which
        // leaves 0.1 s on either side so that frame rounding can't decide the result.
        rig.World.RunSeconds(0.4f);
        Assert.False(obj.IsDestroyed);
        rig.World.RunSeconds(0.2f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_copy_spawned_under_the_map_outlives_the_mini_game_and_ends_on_its_lifetime()
    {
        using var rig = Started();
        QuarnBehaviour spawner = rig.Find<MuscleMan>();
        SceneObject template = rig.World.CreateTemplate("Bang");

        SceneObject bang = spawner.SpawnUnderMap(template, new Vector3(1f, 2f, 3f), Quaternion.Identity, 1f);
        // The mini-game goes first, while the copy has half of its life left. A copy parented
        // under the mini-game would go with it, so surviving the next 0.5 s shows that it hangs
        // under the map.
        rig.World.Destroy(rig.MiniGame.Object);
        rig.World.RunSeconds(0.5f);

        Assert.Same(rig.Game.Game.map!.Transform, bang.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), bang.Transform.Position);
        Assert.False(bang.IsDestroyed);
        // Together with the 0.5 s above this makes 1.1 s, past the lifetime of 1 s: the copy must
        // end by itself although the game that spawned it is gone.
        rig.World.RunSeconds(0.6f);
        Assert.True(bang.IsDestroyed);
        // A lifetime of zero is refused with an exception instead of giving a copy that ends at
        // once or never.
        Assert.Throws<ArgumentOutOfRangeException>(() => spawner.SpawnUnderMap(template, Vector3.Zero, Quaternion.Identity, 0f));
    }

    [Fact]
    public void A_score_once_target_hit_by_two_bodies_in_one_step_scores_once()
    {
        const int bodies = 2;
        using var rig = Started();
        SceneObject target = Add(rig, "Target", Vector2.Zero);
        BoxCollider2D box = MiniGameTemplate.Box(target, new Vector2(0.2f, 0.2f), trigger: true);
        // The box is handed over before any frame runs, because the trigger handler uses it
        // without a null check.
        target.Add<OnceTarget>().box = box;
        var hitters = new List<SceneObject>();
        for (int i = 0; i < bodies; i++)
        {
            // The hitters start a full unit to the right, clear of the target, and 0.05 apart in
            // height so that they are not in the same place.
            SceneObject hitter = Add(rig, "Hitter" + i, new Vector2(1f, 0.05f * i));
            MiniGameTemplate.Kinematic(hitter);
            MiniGameTemplate.Box(hitter, new Vector2(0.05f, 0.05f), trigger: false);
            hitters.Add(hitter);
        }

        // These frames run with the bodies still apart, so the contacts come from the move below
        // and not from the setup.
        rig.World.RunFrames(2);
        // Both arrive in one step: the second contact is queued before the first one's point is given.
        foreach (SceneObject hitter in hitters)
        {
            // Only X changes. The heights stay 0 and 0.05, and both lie inside the target's box,
            // so both hitters overlap it in the next step.
            hitter.Transform.LocalPosition = new Vector3(0f, hitter.Transform.LocalPosition.Y, 0f);
        }

        rig.World.RunFrames(3);
        Assert.Equal(1, rig.PlayerScore);
    }

    [Fact]
    public void A_score_once_guard_refuses_while_the_collider_is_off_then_takes_one_hit_only()
    {
        using var rig = Started();
        BoxCollider2D box = MiniGameTemplate.Box(Add(rig, "Target", Vector2.Zero), new Vector2(0.2f, 0.2f), trigger: true);
        // The default value is a guard that is ready to use; there is nothing to construct.
        var once = default(ScoreOnce);

        box.Enabled = false;
        // A try against a disabled collider fails without using up the guard: Taken stays false,
        // and the same guard still accepts a hit once the collider is on again.
        Assert.False(once.TryTake(box));
        Assert.False(once.Taken);
        box.Enabled = true;
        Assert.True(once.TryTake(box));
        Assert.False(once.TryTake(box));
        // The overload without a collider shares the same state, so it is refused too after the
        // hit above.
        Assert.False(once.TryTake());
    }

    [Fact]
    public void Moving_under_the_mini_game_keeps_the_world_pose()
    {
        using var rig = Started();
        SceneObject holder = Add(rig, "Holder", new Vector2(0.3f, 0.2f));
        // The holder is turned and unevenly scaled on purpose. The ball's local offset (0.1, 0.05)
        // becomes (0.2, 0.025) after the scale and is then turned by 0.7 rad, so keeping the local
        // values on the new parent would visibly misplace it.
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        holder.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        SceneObject ball = rig.World.CreateObject("Ball", holder.Transform);
        ball.Transform.LocalPosition = new Vector3(0.1f, 0.05f, 0f);
        ball.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        (Vector3 position, Quaternion rotation, Vector3 scale) = (ball.Transform.Position, ball.Transform.Rotation, ball.Transform.WorldScale);

        rig.Find<MuscleMan>().MoveUnderMiniGame(ball);

        Assert.Same(rig.MiniGame.Transform, ball.Transform.Parent);
        Assert.True(Vector3.Distance(position, ball.Transform.Position) < 1e-5f);
        // The dot product of two unit quaternions is 1 when they are equal. It is close to -1 for
        // the same rotation with opposite signs, which this check would reject.
        Assert.True(Quaternion.Dot(rotation, ball.Transform.Rotation) > 0.99999f);
        Assert.True(Vector3.Distance(scale, ball.Transform.WorldScale) < 1e-5f);
    }

    [Fact]
    public void Growing_in_starts_from_nothing_and_ends_at_the_scale_it_had()
    {
        using var rig = Started();
        SceneObject ball = Add(rig, "Ball", Vector2.Zero);
        ball.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        rig.Find<MuscleMan>().GrowIn(ball.Transform, 0.5f);
        // The scale is already zero when GrowIn returns, before a frame runs, so the ball is never
        // drawn at full size first.
        Assert.Equal(Vector3.Zero, ball.Transform.LocalScale);
        rig.World.RunSeconds(0.25f);
        // Halfway through, the range only asks for a size strictly between nothing and 0.6, so the
        // test does not depend on the shape of the growth curve.
        Assert.InRange(ball.Transform.LocalScale.X, 0.05f, 0.59f);
        rig.World.RunSeconds(0.35f);
        // After 0.6 s of a 0.5 s growth the scale must equal the old one exactly, not merely come
        // close to it.
        Assert.Equal(new Vector3(0.6f, 0.6f, 1f), ball.Transform.LocalScale);
    }

    /// <summary>
    /// The bound is compared with the position before the step, so the last step may pass it: 0.87
    /// is below 0.875 and goes to 0.88, while a walker already at 0.875 stays. The left side
    /// mirrors this.
    /// </summary>
    [Theory]
    [InlineData(0.87f, 1, 0.88f)]
    [InlineData(0.875f, 1, 0.875f)]
    [InlineData(-0.87f, -1, -0.88f)]
    [InlineData(-0.875f, -1, -0.875f)]
    [InlineData(0f, -1, -0.01f)]
    public void The_walker_steps_within_its_bound_and_faces_its_way(float startX, int side, float endX)
    {
        using var rig = Started();
        Walker walker = AddWalker(rig, startX);

        if (side > 0)
        {
            walker.MoveRight();
        }
        else
        {
            walker.MoveLeft();
        }

        rig.World.RunFrames(2);
        Assert.Equal(endX, walker.Transform.LocalPosition.X, 4);
        // Facing is checked only where a step was taken. It shows in the sign of the X scale: 0.6
        // to the right, -0.6 to the left, with Y and Z unchanged.
        if (startX != endX)
        {
            Assert.Equal(new Vector3(side * 0.6f, 0.6f, 0.6f), walker.Transform.LocalScale);
        }
    }

    [Fact]
    public void The_walk_flag_drops_after_the_last_step_and_a_swing_locks_the_walk_for_its_time()
    {
        using var rig = Started();
        Walker walker = AddWalker(rig, 0f);
        AnimationController animator = walker.Get<AnimationController>()!;

        walker.MoveRight();
        // The flag is up as soon as the press returns, with no frame in between, and drops by
        // itself within the next 0.1 s without a second call.
        Assert.True(animator.GetFlag("Walk"));
        rig.World.RunSeconds(0.1f);
        Assert.False(animator.GetFlag("Walk"));

        walker.Attack();
        // At 0.6 s the swing still holds the walk. The 0.1 s further down takes it past 0.7 s,
        // where a step works again, so the lock must end between the two presses.
        rig.World.RunSeconds(0.6f);
        float x = walker.Transform.LocalPosition.X;
        walker.MoveRight();
        rig.World.RunFrames(2);
        Assert.Equal(x, walker.Transform.LocalPosition.X);
        rig.World.RunSeconds(0.1f);
        walker.MoveRight();
        rig.World.RunFrames(2);
        // One step, not two: the press made during the swing was dropped, not kept for later.
        Assert.Equal(x + 0.01f, walker.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Two_built_coins_that_overlap_never_take_each_other_and_a_drifting_one_ends_on_its_lifetime()
    {
        using var rig = Started();
        var t = TemplateFor(rig);
        SceneObject effect = rig.World.CreateTemplate("Sparkle");
        SceneObject still = t.CoinPart("StillCoin", HintIcons.A, new Vector2(0.1f, 0.1f), effect, drift: 0f, lifetime: 1f);
        SceneObject drifting = t.CoinPart("DriftCoin", HintIcons.A, new Vector2(0.1f, 0.1f), effect, drift: 0.001f, lifetime: 1f);

        Assert.Equal(MiniGameTemplate.ApartLayer, still.Layer);
        Assert.True(still.Get<BoxCollider2D>()!.IsTrigger);
        // Neither copy is given a position of its own, so both start at the same place under the
        // mini-game and overlap from the first frame.
        SceneObject a = rig.World.Instantiate(still, rig.MiniGame.Transform);
        SceneObject b = rig.World.Instantiate(drifting, rig.MiniGame.Transform);
        rig.World.RunSeconds(0.5f);
        // Half a second of overlap must bring no point and leave the still coin alive; the run to
        // 1.1 s then passes the 1 s lifetime of both.
        Assert.Equal(0, rig.PlayerScore);
        Assert.False(a.IsDestroyed);
        rig.World.RunSeconds(0.6f);
        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Camera_options_zoom_the_orthographic_view_or_turn_to_perspective()
    {
        using var rig = Started();
        MiniGameTemplate t = TemplateFor(rig);

        Assert.True(t.Camera.Orthographic);
        // Zoom multiplies the half height: a factor of 2 shows twice as much of the scene, and
        // zero is refused at the end of the test.
        Assert.Equal(MiniGameTemplate.HalfHeight * 2f, t.Zoom(2f).Camera.OrthographicSize);
        t.Perspective(40f);
        Assert.False(t.Camera.Orthographic);
        Assert.Equal(40f, t.Camera.FieldOfView);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Zoom(0f));
    }

    [Fact]
    public void A_box_3d_and_a_sprite_with_its_own_pixels_per_unit_keep_their_sizes()
    {
        using var rig = Started();
        SceneObject obj = Add(rig, "Zombie", Vector2.Zero);

        BoxCollider3D box = MiniGameTemplate.Box3D(obj, new Vector3(0.2f, 0.4f, 3f), trigger: true, new Vector3(0f, 0f, 1.5f));
        Sprite big = PixelArt.Paint("Big", ["ww", "ww"], outline: false, pixelsPerUnit: 20f);

        Assert.Equal((new Vector3(0.2f, 0.4f, 3f), new Vector3(0f, 0f, 1.5f), true), (box.Size, box.Center, box.IsTrigger));
        // The painting is 2 pixels wide and high, and 2 / 20 pixels per unit gives 0.1 units a
        // side.
        Assert.Equal(new Vector2(0.1f, 0.1f), big.WorldSize);
    }

    /// <summary>
    /// The caller owns the rig and must dispose it. The frame after plugging lets the game run once
    /// before a fixture is added.
    /// </summary>
    private static MiniGameRig Started()
    {
        var rig = new MiniGameRig();
        rig.Plug(0);
        rig.World.RunFrames(1);
        return rig;
    }

    /// <summary>
    /// Builds a separate template from catalog entry 0 with a render target of its own, so changing
    /// its camera or adding parts leaves the plugged copy alone.
    /// </summary>
    private static MiniGameTemplate TemplateFor(MiniGameRig rig) =>
        MiniGameTemplate.Create(rig.World, MiniGameCatalog.Get(0), ConsoleScreenTarget());

    private static RenderTarget ConsoleScreenTarget() => ConsoleScreen.CreateTarget();

    /// <summary>
    /// The body and the animation controller with its graph are in place before the walker is
    /// added, and one frame runs before the caller presses anything.
    /// </summary>
    private static Walker AddWalker(MiniGameRig rig, float x)
    {
        SceneObject obj = Add(rig, "Walker", new Vector2(x, 0f));
        MiniGameTemplate.Kinematic(obj);
        obj.Add<AnimationController>().Graph = new AnimationGraph();
        Walker walker = obj.Add<Walker>();
        rig.World.RunFrames(1);
        return walker;
    }

    /// <summary>
    /// Positions are local to the mini-game's root, so fixtures don't depend on where the console
    /// stands in the world.
    /// </summary>
    private static SceneObject Add(MiniGameRig rig, string name, Vector2 localPosition)
    {
        SceneObject obj = rig.World.CreateObject(name, rig.MiniGame.Transform);
        obj.Layer = MiniGameTemplate.Layer;
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        return obj;
    }

    /// <summary>A target that must score once: it scores and is destroyed at the end of the frame.</summary>
    private sealed class OnceTarget : QuarnBehaviour, ITriggerEnteredHandler2D
    {
        public BoxCollider2D? box;

        /// <summary>
        /// Must not be readonly: ScoreOnce is a struct that changes itself, and a call through a
        /// readonly field would change a copy, so each contact would score.
        /// </summary>
        private ScoreOnce _once;

        public void OnTriggerEntered(Contact2D contact)
        {
            // Destruction waits for the end of the frame, so a second contact of the same step
            // still arrives here and only the guard stops it.
            if (_once.TryTake(box!))
            {
                player.AddPoint();
                World.Destroy(Object);
            }
        }
    }

    /// <summary>A walker as the swordman composes it: 0.01 a step, size 0.6, bound ±0.875.</summary>
    private sealed class Walker : SideStepBehaviour
    {
        /// <summary>
        /// The expected positions and scales in the walker tests follow from these values; change
        /// them together.
        /// </summary>
        private static readonly SideStepWalkerDefinition s_walk = new() { Step = 0.01f, Scale = 0.6f, Bound = 0.875f };

        protected override SideStepWalkerDefinition Walk => s_walk;
    }
}
