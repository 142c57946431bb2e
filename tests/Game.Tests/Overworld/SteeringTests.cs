/*
 * Checks how a finger drag steers the avatar: vertical movement walks, horizontal movement turns,
 * and long walking becomes a run. Drag plays a whole gesture through the world's pointer, one
 * frame per event, and by default leaves the finger down so that a test can read the speed while
 * it is held. HoldDrag keeps such a gesture alive for a given time. The results are read from the
 * body's velocity, the avatar's yaw and the animator.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Game.Tests.Overworld;

public sealed class SteeringTests
{
    /// <summary>
    /// Leaves room both ways: 600 pixels up ends at 400, and the longest downward drag, 0.4 of
    /// 2000, ends at 1800.
    /// </summary>
    private const float StartY = 1000f;

    /// <summary>
    /// The ratio is (fraction - 0.025) / 0.1, held at 1. So 0.075 of the height gives 0.05 / 0.1 =
    /// 0.5, and anything from 0.125 up is full speed. Downward drags mirror this and walk
    /// backwards.
    /// </summary>
    [Theory]
    [InlineData(0.025f, 0f)]
    [InlineData(0.03f, 0.05f)]
    [InlineData(0.075f, 0.5f)]
    [InlineData(0.125f, 1f)]
    [InlineData(0.3f, 1f)]
    [InlineData(-0.075f, -0.5f)]
    [InlineData(-0.125f, -1f)]
    [InlineData(-0.4f, -1f)]
    public void A_vertical_drag_walks_with_a_dead_zone_and_a_proportional_band(float fraction, float ratio)
    {
        // 2000 px high keeps the fractions exact in pixels.
        using var game = new OverworldGame(screenHeight: 2000);

        Drag(game, new Vector2(0f, fraction * 2000f));

        // The dot product keeps the sign, so walking backwards gives a negative speed, which the
        // length would hide.
        float speed = Vector3.Dot(game.Body.Velocity, game.Character.Transform.Forward);
        Assert.Equal(ratio * game.Character.movementSpeed, speed, 3);
        Assert.Equal(ratio != 0f, game.Animator.GetFlag("Walk"));
    }

    /// <summary>
    /// The turn is pixels × 537.6 / height: 10 pixels give 2 degrees at 2688 and 4 at half that
    /// height, so the same share of the screen turns the same angle.
    /// </summary>
    [Theory]
    [InlineData(2688, 2f)]
    [InlineData(1344, 4f)]
    public void A_horizontal_drag_turns_by_the_screen_height_and_keeps_the_avatar_stopped(int height, float degrees)
    {
        using var game = new OverworldGame(screenHeight: height);

        Drag(game, new Vector2(10f, 0f));

        Assert.Equal(degrees, game.Character.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(Vector3.Zero, game.Body.Velocity);
    }

    /// <summary>
    /// Move and lift fall in the same frame, so the turn must be applied although the finger is
    /// already up. No pixel is lost to starting the pan: 5 pixels at 0.2 degrees each give the full
    /// 1 degree.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-5f, -1f)]
    [InlineData(12f, 2.4f)]
    [InlineData(60f, 12f)]
    public void A_flick_of_one_movement_turns_from_its_first_pixel(float pixels, float degrees)
    {
        using var game = new OverworldGame();
        var start = new Vector2(500f, StartY);
        game.World.Pointer.Down(start);
        game.World.RunFrames(1);
        game.World.Pointer.Move(start + new Vector2(pixels, 0f));
        game.World.Pointer.Up();
        game.World.RunFrames(1);

        // A left turn of 1 degree may read as 359, so the yaw is brought to the signed range
        // first.
        Assert.Equal(degrees, Signed(game.Character.Transform.LocalEulerAngles.Y), 3);
    }

    [Fact]
    public void Lifting_the_finger_stops_the_avatar_even_when_steering_is_locked()
    {
        using var game = new OverworldGame();
        Drag(game, new Vector2(0f, 600f), lift: false);
        Assert.NotEqual(Vector3.Zero, game.Body.Velocity);

        // The lock comes while the avatar is walking; if the lift were ignored as well, it would
        // walk on with no finger down.
        game.Player.IsControllable = false;
        game.World.Pointer.Up();
        game.World.RunFrames(1);

        Assert.Equal(Vector3.Zero, game.Body.Velocity);
        Assert.False(game.Animator.GetFlag("Walk"));
    }

    [Fact]
    public void A_drag_that_begins_on_a_widget_does_not_steer()
    {
        using var game = new OverworldGame();
        // Every point counts as a widget here, as if the finger went down on a gamepad button.
        Engine.Input.PanGestures.Install(game.World).WidgetTest = _ => true;

        // Long enough both ways to turn and to walk at full speed, so zero yaw and zero velocity
        // show that the drag was ignored.
        Drag(game, new Vector2(30f, 600f));

        Assert.True(game.Player.pan!.BeganOnWidget);
        Assert.Equal(0f, game.Character.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(Vector3.Zero, game.Body.Velocity);
    }

    [Fact]
    public void The_run_begins_only_after_one_and_a_half_seconds_of_walking_and_a_stop_resets_it()
    {
        using var game = new OverworldGame();
        float speed = game.Character.movementSpeed;

        HoldDrag(game, 1.4f);
        game.World.Pointer.Up();
        game.World.RunFrames(1);
        // Two walks of 1.4 s make 2.8 s together, so still being at walking speed proves that the
        // stop reset the count.
        HoldDrag(game, 1.4f);
        Assert.Equal(speed, game.Body.Velocity.Length(), 3);

        // Continues the same drag to about 1.7 s, past the 1.5 s limit, where the speed becomes
        // 2.3 times the walk and the animation plays at double rate.
        HoldDrag(game, 0.3f, fresh: false);
        Assert.Equal(speed * 2.3f, game.Body.Velocity.Length(), 3);
        Assert.Equal(2f, game.Animator.Speed);
    }

    [Fact]
    public void Drags_outside_play_do_nothing()
    {
        using var game = new OverworldGame();
        game.Test.Game.state = Gameplay.Core.Game.States.Home;
        game.World.RunFrames(2);

        Drag(game, new Vector2(20f, 600f));

        Assert.Equal(Vector3.Zero, game.Body.Velocity);
    }

    /// <summary>Finger down, a one-pixel move that begins the pan, then one move by <paramref name="translation"/> (pixels, y up).</summary>
    private static void Drag(OverworldGame game, Vector2 translation, bool lift = false)
    {
        var start = new Vector2(500f, StartY);
        game.World.Pointer.Down(start);
        game.World.RunFrames(1);
        game.World.Pointer.Move(start + new Vector2(0f, 0.001f));
        game.World.RunFrames(1);
        // The pointer's Y grows downwards while the translation's grows upwards, hence the minus.
        // The move is counted from start, so the tiny one before it adds nothing.
        game.World.Pointer.Move(start + new Vector2(translation.X, -translation.Y));
        game.World.RunFrames(1);
        if (lift)
        {
            game.World.Pointer.Up();
            game.World.RunFrames(1);
        }
    }

    /// <summary>Holds a full-speed upward drag, reporting a small movement every frame, for <paramref name="seconds"/>.</summary>
    private static void HoldDrag(OverworldGame game, float seconds, bool fresh = true)
    {
        // When not fresh, the finger must still be down from an earlier call; a new Drag would
        // start another gesture.
        if (fresh)
        {
            Drag(game, new Vector2(0f, 600f));
        }

        // Rounded because the division may land just under a whole number, and the cast alone
        // would then drop a frame; 1.4 s is 84 frames.
        int frames = (int)MathF.Round(seconds / WorldRunning.DefaultDelta);
        for (int i = 0; i < frames; i++)
        {
            Vector2 p = game.World.Pointer.Position;
            // Half a pixel up, then back, so the pointer moves every frame without drifting and
            // the drag stays at full speed.
            game.World.Pointer.Move(p + new Vector2(0f, (i % 2 == 0) ? -0.5f : 0.5f));
            game.World.RunFrames(1);
        }
    }

    /// <summary>A yaw in degrees from -180 to 180.</summary>
    private static float Signed(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
