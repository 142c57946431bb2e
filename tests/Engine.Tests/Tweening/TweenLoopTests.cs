/*
 * Runs scale and move tweens in a TweenWorld and checks which value and completion state each
 * reaches on a given frame. Every test builds its own world, starts one tween on a new transform
 * and then advances time by hand with Frames. The durations and the delay are whole multiples of
 * the 1/8 s frame, so a test can name the exact frame on which a loop ends.
 */
using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;

namespace CartridgeDuel.Engine.Tests.Tweening;

public sealed class TweenLoopTests
{
    [Theory]
    [InlineData(2, LoopMode.Yoyo, 1f)]
    [InlineData(3, LoopMode.Yoyo, 2f)]
    [InlineData(2, LoopMode.Restart, 2f)]
    [InlineData(1, LoopMode.Yoyo, 2f)]
    public void Loops_end_where_their_last_loop_ends(int loops, LoopMode mode, float endScale)
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        bool done = false;
        w.Tweens.Scale(t, 2f, 0.5f).Looping(loops, mode).OnDone(() => done = true);

        // One 0.5 s loop takes 4 frames, so 3 loops need 12: after 11 the callback must still be
        // waiting, and the twelfth runs it.
        w.Frames((4 * loops) - 1);
        Assert.False(done);
        w.Frames(1);
        Assert.True(done);
        TweenWorld.Near(new Vector3(endScale), t.LocalScale);
    }

    [Fact]
    public void A_yoyo_of_two_reaches_the_end_value_half_way()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        w.Tweens.Scale(t, 1.2f, 0.25f).Looping(2, LoopMode.Yoyo);
        // The first 0.25 s loop ends here at its peak; one more frame is half way back down.
        w.Frames(2);
        TweenWorld.Near(new Vector3(1.2f), t.LocalScale);
        w.Frames(1);
        Assert.True(t.LocalScale.X is > 1f and < 1.2f);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        bool done = false;
        Tween tween = w.Tweens.MoveLocalX(t, 1f, 0.5f).Looping(-1, LoopMode.Yoyo).OnDone(() => done = true);
        // 400 frames are 100 loops, an even number, so the yoyo is back at its start.
        w.Frames(400);
        Assert.False(done);
        Assert.True(tween.IsRunning);
        TweenWorld.Near(Vector3.Zero, t.LocalPosition);
    }

    [Fact]
    public void A_delay_holds_the_start_and_start_values_are_read_when_it_ends()
    {
        using var w = new TweenWorld();
        Transform t = w.Create();
        w.Tweens.MoveLocalX(t, 10f, 0.5f).WithEasing(Easing.Linear).WithDelay(0.5f);
        w.Frames(2);
        // Moved during the 4-frame delay, the tween runs from 6 to 10 and passes 8 half way; a
        // start value read at creation would give 5.
        t.LocalPosition = new Vector3(6f, 0f, 0f);
        w.Frames(2);
        TweenWorld.Near(new Vector3(6f, 0f, 0f), t.LocalPosition);
        w.Frames(2);
        TweenWorld.Near(new Vector3(8f, 0f, 0f), t.LocalPosition);
        w.Frames(2);
        TweenWorld.Near(new Vector3(10f, 0f, 0f), t.LocalPosition);
    }
}
