/*
 * Tests control over tweens that are running or waiting: stopping, restoring, time scale,
 * callbacks, destroyed targets and stale handles. Each test builds its own TweenWorld, starts
 * tweens through w.Tweens, advances a number of frames and then checks values and handles. A frame
 * lasts 0.125 seconds, so a one-second tween needs eight frames, and many expected values depend
 * on that step.
 */
using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;

namespace CartridgeDuel.Engine.Tests.Tweening;

public sealed class TweenControlTests
{
    /// <summary>
    /// Four frames take the linear tween halfway from 1 to 2, which leaves 1.5 when it is just
    /// stopped. Completing jumps to 2 and also runs OnDone.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, false)]
    [InlineData(true, 2f, true)]
    public void Stopping_leaves_the_value_or_completes_it(bool complete, float expectedScale, bool expectDone)
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        bool done = false;
        Tween tween = w.Tweens.Scale(t, 2f, 1f).WithEasing(Easing.Linear).OnDone(() => done = true);
        w.Frames(4);

        tween.Stop(complete);
        // Enough frames for a tween that was still running to finish and change the result.
        w.Frames(8);

        Assert.Equal(expectDone, done);
        Assert.False(tween.IsRunning);
        TweenWorld.Near(new Vector3(expectedScale), t.LocalScale);
    }

    [Fact]
    public void StopAll_by_object_ends_every_tween_on_it_and_spares_others()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        Transform other = w.Create("Other");
        var sprite = t.Object.Add<SpriteRenderer>();
        int done = 0;
        w.Tweens.Scale(t, 2f, 1f).OnDone(() => done++);
        // After two frames, or 0.25 seconds, this tween is still in its delay, so the count of
        // three below shows that waiting tweens are stopped too.
        w.Tweens.MoveLocal(t, Vector3.One, 1f).WithDelay(0.5f).OnDone(() => done++);
        w.Tweens.FadeAlpha(sprite, 0f, 1f).OnDone(() => done++);
        Tween spared = w.Tweens.Scale(other, 2f, 1f);
        w.Frames(2);

        Assert.Equal(3, w.Tweens.StopAll(t.Object));
        w.Frames(10);

        Assert.Equal(0, done);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        // Twelve frames have passed in all, so the spared tween has run its full second and
        // reached 2.
        Assert.False(spared.IsRunning);
        TweenWorld.Near(new Vector3(2f), other.LocalScale);
    }

    /// <summary>
    /// Both tweens act on the same object, but the fade belongs to the sprite and the scale to the
    /// transform. Stopping by component must therefore count one, and completing it takes alpha
    /// straight to 0.
    /// </summary>
    [Fact]
    public void StopAll_by_component_ends_only_the_tweens_started_on_it()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        var sprite = t.Object.Add<SpriteRenderer>();
        Tween fade = w.Tweens.FadeAlpha(sprite, 0f, 1f);
        Tween scale = w.Tweens.Scale(t, 2f, 1f);

        Assert.Equal(1, w.Tweens.StopAll(sprite, complete: true));
        Assert.Equal(0f, sprite.Color.A);
        Assert.False(fade.IsRunning);
        Assert.True(scale.IsRunning);
    }

    [Fact]
    public void Completing_all_snaps_a_running_shake_back_to_rest()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        t.LocalPosition = new Vector3(1f, 1f, 1f);
        // Three frames leave the one-second shake in progress. The end value of a shake is its
        // rest position, so completing it must return to (1, 1, 1).
        w.Tweens.ShakePosition(t, 1f, 0.5f);
        w.Frames(3);

        w.Tweens.StopAll(t, complete: true);
        TweenWorld.Near(new Vector3(1f, 1f, 1f), t.LocalPosition);
    }

    [Fact]
    public void Restoring_puts_back_start_values_and_drops_tweens_still_in_their_delay()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        t.LocalScale = new Vector3(3f);
        bool done = false;
        w.Tweens.Scale(t, 1f, 1f);
        w.Tweens.Scale(t, 5f, 1f).WithDelay(2f).OnDone(() => done = true);
        w.Tweens.MoveLocalY(t, 4f, 1f).WithDelay(0.25f);
        // At 0.5 seconds the first scale is halfway, the second is still in its two-second delay
        // and the move has run since 0.25 seconds. All three count as restored.
        w.Frames(4);

        Assert.Equal(3, w.Tweens.RestoreAll(t));
        // These 3.75 seconds outlast the delay and duration of the second scale, so it would show
        // itself if it had survived.
        w.Frames(30);

        Assert.False(done);
        Assert.Equal(new Vector3(3f), t.LocalScale);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }

    [Fact]
    public void Restoring_from_a_shakes_own_completion_puts_the_scale_back()
    {
        using var w = new TweenWorld();
        Transform console = w.Create("Console");
        console.LocalScale = new Vector3(0.8f);
        int restored = -1;
        // RestoreAll runs inside the shake's own completion, and the expected count of two
        // includes the shake that is just finishing. The delayed scale starts while the shake is
        // displacing the object, yet the result must be the original 0.8.
        w.Tweens.ShakeScale(console, 1f, 1f).OnDone(() => restored = w.Tweens.RestoreAll(console.Object));
        w.Tweens.Scale(console, 2f, 0.5f).WithDelay(0.5f);
        w.Frames(5);
        // Confirms that the scale really has moved, as the later checks would otherwise prove
        // nothing.
        Assert.NotEqual(new Vector3(0.8f), console.LocalScale);

        w.Frames(3);

        Assert.Equal(2, restored);
        Assert.Equal(new Vector3(0.8f), console.LocalScale);
        // Further frames show that no leftover tween writes the scale again.
        w.Frames(4);
        Assert.Equal(new Vector3(0.8f), console.LocalScale);
        Assert.Equal(0, w.Tweens.RunningCount);
    }

    [Fact]
    public void Zero_length_tweens_complete_on_a_later_update_and_chains_of_them_do_not_recurse()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        var frames = new List<int>();
        int depth = 0;
        int deepest = 0;
        // Counts how deeply its own calls nest. If a zero-length tween finished inside the call
        // that starts it, Next would be entered again before depth went down, and deepest would
        // reach 2.
        void Next()
        {
            depth++;
            deepest = Math.Max(deepest, depth);
            frames.Add(w.World.Time.FrameCount);
            if (frames.Count < 5)
            {
                w.Tweens.MoveLocalX(t, frames.Count, 0f).OnDone(Next);
            }

            depth--;
        }

        w.Tweens.MoveLocalX(t, 0f, 0f).OnDone(Next);
        // Starting a zero-length tween must not complete it on the spot.
        Assert.Empty(frames);

        w.Frames(10);

        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, frames);
        Assert.Equal(1, deepest);
        // Follow-up tweens are started with targets 1 to 4; the fifth call starts none, so X ends
        // at 4.
        Assert.Equal(4f, t.LocalPosition.X);
    }

    [Fact]
    public void A_tween_started_in_a_callback_joins_on_the_next_pass()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        Tween second = default;
        w.Tweens.MoveLocalX(t, 1f, 0.25f).OnDone(() =>
        {
            // Stopping everything from within the callback must not affect the tween started right
            // after it.
            w.Tweens.StopAll(t);
            second = w.Tweens.MoveLocalX(t, 2f, 0.25f).WithEasing(Easing.Linear);
        });
        w.Frames(2);
        Assert.True(second.IsRunning);
        // The second tween makes no progress in the pass that created it, so X is still 1. One
        // frame later it is halfway through its 0.25 seconds, at 1.5.
        Assert.Equal(1f, t.LocalPosition.X);

        w.Frames(1);
        Assert.Equal(1.5f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_silently()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        bool done = false;
        Tween tween = w.Tweens.Move(t, Vector3.One, 1f).OnDone(() => done = true);
        var sprite = w.Create("Sprite").Object.Add<SpriteRenderer>();
        float fill = 0f;
        // This tween works only through a getter and a setter, so the explicit target is what ties
        // its life to the sprite.
        Tween value = w.Tweens.Float(() => fill, v => fill = v, 1f, 1f, target: sprite);
        w.Frames(2);

        // One case destroys the whole object, the other just the component; both must end the
        // tween without OnDone or a log line.
        w.World.DestroyNow(t.Object);
        w.World.DestroyNow(sprite);
        w.Frames(10);

        Assert.False(done);
        Assert.False(tween.IsRunning);
        Assert.False(value.IsRunning);
        Assert.Empty(w.Log.Lines);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_but_not_real_time_ones()
    {
        using var w = new TweenWorld();
        Transform game = w.Create("Game");
        Transform real = w.Create("Real");
        w.Tweens.MoveLocalX(game, 1f, 0.5f);
        w.Tweens.MoveLocalX(real, 1f, 0.5f).InRealTime();
        w.World.Time.TimeScale = 0f;

        // Eight frames are twice what the real-time tween needs, while game time does not advance
        // at all. Once the scale is back at 1, four frames finish the other tween, which shows
        // that it was paused and not dropped.
        w.Frames(8);

        Assert.Equal(0f, game.LocalPosition.X);
        Assert.Equal(1f, real.LocalPosition.X);
        w.World.Time.TimeScale = 1f;
        w.Frames(4);
        Assert.Equal(1f, game.LocalPosition.X);
    }

    [Fact]
    public void An_old_handle_cannot_control_the_pooled_record_of_a_newer_tween()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        Tween old = w.Tweens.MoveLocalX(t, 1f, 0.25f);
        old.Stop();
        w.Frames(1);
        Tween fresh = w.Tweens.MoveLocalX(t, 5f, 0.5f).WithEasing(Easing.Linear);

        // Calls through the stale handle must have no effect on the newer tween. Completing it
        // would put X at 5 and the delay would hold it at 0; undisturbed, it is halfway after two
        // of its four frames, at 2.5.
        old.Stop(complete: true);
        old.WithDelay(10f).Looping(-1);
        w.Frames(2);

        Assert.True(fresh.IsRunning);
        Assert.Equal(2.5f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_other_tweens_go_on()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        // Fails after one frame, while the Y tween needs two. Y reaching 1 therefore shows that
        // updates went on after the exception.
        w.Tweens.MoveLocalX(t, 1f, 0.125f).OnDone(() => throw new InvalidOperationException("boom"));
        w.Tweens.MoveLocalY(t, 1f, 0.25f);
        w.Frames(2);
        Assert.Contains(w.Log.Lines, l => l.Contains("boom", StringComparison.Ordinal));
        Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalPosition);
    }
}
