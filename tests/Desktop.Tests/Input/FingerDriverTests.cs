/*
 * Checks how keys and the mouse become fingers on the world's pointer. A key bound to a widget
 * presses at that widget's point with its own finger, while the mouse and the drag keys move the
 * main pointer. Events are read after World.Step, and a drag also needs FingerDriver.Update before
 * each step, because that is where the finger moves. The tests bind either single keys to fixed
 * points or the game's whole control scheme.
 */
using System.Numerics;
using CartridgeDuel.Content.Scene;
using CartridgeDuel.Desktop.Input;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Desktop.Tests.Input;

public sealed class FingerDriverTests
{
    /// <summary>
    /// The drag anchor and walking reach in KeyBindings are fractions of this size, so the tests
    /// multiply by it to get pixels.
    /// </summary>
    private static readonly Vector2 s_screen = new(540f, 1160f);

    [Fact]
    public void A_bound_key_presses_its_widget_with_a_finger_of_its_own_while_held()
    {
        using var world = new World();
        var keys = new KeyBindings();
        keys.BindPress(Key.Z, new FixedTarget(new Vector2(400f, 900f)));
        var finger = new FingerDriver(world.Pointer);

        finger.KeyDown(Key.Z, keys);
        world.Step(1f / 60f);
        Assert.Equal(new PointerEvent(PointerEventKind.Down, new Vector2(400f, 900f), FingerDriver.FingerOf(Key.Z), ClicksOnPress: true), Assert.Single(world.Pointer.FrameEvents));
        // IsDown speaks for the main pointer only; a key's finger is asked for through
        // IsFingerDown.
        Assert.False(world.Pointer.IsDown);

        finger.KeyUp(Key.Z);
        world.Step(1f / 60f);
        Assert.False(world.Pointer.IsFingerDown(FingerDriver.FingerOf(Key.Z)));
    }

    [Fact]
    public void A_hidden_widget_or_an_unbound_key_presses_nothing()
    {
        using var world = new World();
        var keys = new KeyBindings();
        // Two ways to press nothing: X is bound to a target that gives no point, and Up, used
        // below, has no binding.
        keys.BindPress(Key.X, new FixedTarget(null));
        var finger = new FingerDriver(world.Pointer);

        finger.KeyDown(Key.X, keys);
        finger.KeyDown(Key.Up, keys);
        world.Step(1f / 60f);

        Assert.Empty(world.Pointer.FrameEvents);
    }

    [Fact]
    public void The_mouse_and_each_held_key_are_separate_fingers()
    {
        using var world = new World();
        var keys = new KeyBindings();
        keys.BindPress(Key.Up, new FixedTarget(new Vector2(100f, 900f)));
        keys.BindPress(Key.Z, new FixedTarget(new Vector2(400f, 900f)));
        var finger = new FingerDriver(world.Pointer);

        finger.MouseDown(new Vector2(10f, 10f));
        finger.KeyDown(Key.Up, keys);
        finger.KeyDown(Key.Z, keys);
        world.Step(1f / 60f);

        Assert.Equal((true, new Vector2(10f, 10f)), (world.Pointer.IsDown, world.Pointer.Position));
        Assert.True(world.Pointer.IsFingerDown(FingerDriver.FingerOf(Key.Up)) && world.Pointer.IsFingerDown(FingerDriver.FingerOf(Key.Z)));
        // Letting go of one key must lift its finger alone, leaving Z and the mouse down.
        finger.KeyUp(Key.Up);
        world.Step(1f / 60f);
        Assert.False(world.Pointer.IsFingerDown(FingerDriver.FingerOf(Key.Up)));
        Assert.True(world.Pointer.IsFingerDown(FingerDriver.FingerOf(Key.Z)) && world.Pointer.IsDown);
    }

    [Theory]
    [InlineData(Key.W, 0f, -1f)]
    [InlineData(Key.S, 0f, 1f)]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.A, -1f, 0f)]
    public void Drag_keys_drag_from_the_anchor(Key key, float dirX, float dirY)
    {
        using var world = new World();
        KeyBindings keys = GameKeys();
        var finger = new FingerDriver(world.Pointer);
        Vector2 anchor = keys.DragAnchor * s_screen;

        finger.KeyDown(key, keys);
        for (int i = 0; i < 30; i++)
        {
            // Update comes before Step so that the finger's move belongs to the frame being
            // stepped.
            finger.Update(1f / 60f, s_screen, keys);
            world.Step(1f / 60f);
        }

        Vector2 moved = world.Pointer.Position - anchor;
        Assert.True(world.Pointer.IsDown && finger.IsDragging);
        // The dot product is the distance moved in the expected direction: for W, (0, -1), a move
        // of (0, -60) gives 60.
        Assert.True(Vector2.Dot(moved, new Vector2(dirX, dirY)) > 50f, $"moved {moved}");
        // Swapping the two components gives the other axis, (-1, 0) for W, where only the small
        // tremor is allowed.
        Assert.True(MathF.Abs(Vector2.Dot(moved, new Vector2(dirY, dirX))) <= 0.26f, $"moved {moved} (more than the tremor)");

        finger.KeyUp(key);
        finger.Update(1f / 60f, s_screen, keys);
        world.Step(1f / 60f);
        Assert.False(world.Pointer.IsDown);
    }

    [Fact]
    public void A_held_walking_key_moves_the_finger_every_frame_so_the_drag_keeps_being_heard()
    {
        using var world = new World();
        KeyBindings keys = GameKeys();
        var finger = new FingerDriver(world.Pointer);
        finger.KeyDown(Key.W, keys);

        // Ten frames of an unchanged key must each carry a Move event, even if the finger has
        // nowhere further to go.
        for (int i = 0; i < 10; i++)
        {
            finger.Update(1f / 60f, s_screen, keys);
            world.Step(1f / 60f);
            Assert.Contains(world.Pointer.FrameEvents, e => e.Kind == PointerEventKind.Move);
        }
    }

    [Fact]
    public void Walking_holds_the_finger_past_full_speed_and_turning_keeps_sliding()
    {
        using var world = new World();
        KeyBindings keys = GameKeys();
        var finger = new FingerDriver(world.Pointer);
        finger.KeyDown(Key.W, keys);
        finger.KeyDown(Key.D, keys);

        // The lowest float lets the first frame pass; after that X must grow strictly in each of
        // the 120 frames, so turning has no end stop in that time.
        float previousX = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            finger.Update(1f / 60f, s_screen, keys);
            world.Step(1f / 60f);
            Assert.True(world.Pointer.Position.X > previousX);
            previousX = world.Pointer.Position.X;
        }

        // The held finger trembles up and down by a quarter pixel, never sideways (that would shake the view).
        float reach = (keys.DragAnchor.Y * s_screen.Y) - world.Pointer.Position.Y;
        // Screen Y grows downwards, so walking forward makes the reach positive. The 0.3 pixel
        // margin leaves room for the quarter-pixel tremble.
        Assert.InRange(reach, (keys.DragWalkReach * s_screen.Y) - 0.3f, (keys.DragWalkReach * s_screen.Y) + 0.3f);
        // At this screen height 0.125 is 145 pixels; a shorter walking reach would fail here.
        Assert.True(keys.DragWalkReach > 0.125f, "the walk must reach the full-speed band of the steering");
    }

    /// <summary>
    /// Uses the game's real bindings, so the drag tests follow changes to the control scheme.
    /// </summary>
    private static KeyBindings GameKeys()
    {
        var keys = new KeyBindings();
        ControlScheme.Bind(keys);
        return keys;
    }

    /// <summary>
    /// A widget at a fixed point, or with null a widget that cannot be pressed: it returns false
    /// and the point it hands out means nothing.
    /// </summary>
    private sealed class FixedTarget(Vector2? point) : IPressTarget
    {
        public bool TryGetPressPoint(out Vector2 p)
        {
            p = point ?? default;
            return point.HasValue;
        }
    }
}
