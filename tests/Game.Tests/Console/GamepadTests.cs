/*
 * Presses the on-screen pad of a DuelScene and reads the PadCounter on the mini-game copy to see
 * which events arrived. Presses come as pointer touches, as direct calls to the repeat component,
 * or as invoked clicks, depending on which layer is tested. The opponent is targeted before the
 * copy is plugged in, because its rank scales the copy's times.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.Console;

public sealed class GamepadTests
{
    /// <summary>
    /// The base times are 2 and 4. Rank 0 multiplies them by 1.5, rank 1 by 1.25 and rank 2 by 1;
    /// rank 3 divides them by 1.5 and rank 4 by 2. Ranks outside 0 to 4, here -1 and 5, leave them
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 6f)]
    [InlineData(1, 2.5f, 5f)]
    [InlineData(2, 2f, 4f)]
    [InlineData(3, 2f / 1.5f, 4f / 1.5f)]
    [InlineData(4, 1f, 2f)]
    [InlineData(-1, 2f, 4f)]
    [InlineData(5, 2f, 4f)]
    public void The_opponent_rank_scales_the_copy_and_never_the_template(int rank, float min, float max)
    {
        using var scene = new DuelScene();
        scene.Target(rank);

        for (int duel = 0; duel < 2; duel++)
        {
            scene.PlugMiniGame(minTime: 2f, maxTime: 4f);
            MiniGame copy = scene.Game.miniGame!;

            Assert.Equal(min, copy.minTime, 4);
            Assert.Equal(max, copy.maxTime, 4);
            scene.World.DestroyNow(copy.Object);
        }
    }

    [Fact]
    public void One_presses_the_right_hand_and_two_does_not()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        PadCounter counter = scene.PlugMiniGame();

        // Two goes first: had one been pressed before it, the right hand could still be in the
        // PressB1 state and the check would prove nothing.
        scene.Press(scene.Pad.two!);
        Assert.Equal(1, counter.twos);
        Assert.NotEqual(ButtonManager.PressB1, scene.Character.animRight!.CurrentState);

        scene.Press(scene.Pad.one!);
        Assert.Equal(1, counter.ones);
        Assert.Equal(ButtonManager.PressB1, scene.Character.animRight!.CurrentState);
        Assert.True(counter.releases >= 2);
    }

    [Fact]
    public void Holding_an_arrow_clicks_at_finger_down_at_each_frame_end_and_at_release()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        PadCounter counter = scene.PlugMiniGame();
        var point = scene.Pad.upArrow!.Get<UiRect>()!.ScreenBounds.Center;

        scene.World.Pointer.Down(point);
        scene.World.Step(1f / 60f);
        // The finger going down gives one click and the end of that frame another. Two more frames
        // make 4, and the release adds the last, 5; the extra step after it shows that the repeat
        // has stopped.
        Assert.Equal(2, counter.ups);

        scene.World.Step(1f / 60f);
        scene.World.Step(1f / 60f);
        Assert.Equal(4, counter.ups);

        scene.World.Pointer.Up(point);
        scene.World.Step(1f / 60f);
        scene.World.Step(1f / 60f);
        Assert.Equal(5, counter.ups);
    }

    [Fact]
    public void A_second_finger_down_on_a_repeating_arrow_does_not_leave_a_repeat_running()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        PadCounter counter = scene.PlugMiniGame();
        var repeat = scene.Pad.upArrow!.Get<ContinuousPressure>()!;

        // Two presses with a single release: if each press started a repeat of its own, one would
        // outlive the release and keep adding to the count over the next five frames.
        repeat.OnPointerPressed(null!);
        repeat.OnPointerPressed(null!);
        repeat.OnPointerReleased(null!);
        int afterRelease = counter.ups;
        scene.World.RunFrames(5);

        Assert.False(repeat.IsRepeating);
        Assert.Equal(afterRelease, counter.ups);
    }

    [Fact]
    public void Presses_after_the_mini_game_is_destroyed_do_nothing()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        PadCounter counter = scene.PlugMiniGame();
        Button one = scene.Pad.one!;
        scene.World.DestroyNow(scene.Game.miniGame!.Object);
        scene.World.Step(1f / 60f);

        // Invoke reaches the handlers even though the button is no longer active, so this tests
        // their own check for a missing mini-game.
        one.Clicked.Invoke();
        scene.Pad.upArrow!.Clicked.Invoke();

        Assert.Equal(0, counter.ones);
        Assert.False(one.Object.IsSelfActive);
        Assert.False(scene.Log.Contains("Exception"));
    }
}
