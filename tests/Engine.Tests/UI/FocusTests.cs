/*
 * Checks which button a confirm key would press and where arrow keys take the focus ring. Each
 * test installs UiFocus in a fixture world, places buttons at chosen coordinates, with y growing
 * downwards, and reads ConfirmTarget or Focused. Tests run a frame after changing the scene or a
 * key, before they read the result.
 */
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

/// <summary>The keyboard focus: defaults, the card on top, moves by direction, the ring, and keys that keep their own widget.</summary>
public sealed class FocusTests
{
    [Fact]
    public void A_confirm_key_presses_the_highest_default_a_finger_could_touch_and_a_shade_hides_the_screen_under_it()
    {
        using var ui = new UiFixture();
        UiFocus focus = UiFocus.Install(ui.World);
        Button play = ui.AddButton("play", 100f, 1800f, 600f, 200f);
        play.DefaultRank = 1;
        ui.Frame();
        Assert.Same(play, focus.ConfirmTarget());

        // A card over the whole screen: its way out is a default of lower rank than its main choice.
        UiRect shade = ui.AddRect("shade", 0f, 0f, 1248f, 2688f);
        // The picture gives the shade a surface a finger would hit, which is what puts the play
        // button out of reach.
        shade.Object.Add<Picture>();
        Button take = ui.AddButton("take", 100f, 1000f, 500f, 200f, shade.Transform);
        Button leave = ui.AddButton("leave", 700f, 1000f, 400f, 200f, shade.Transform);
        take.DefaultRank = 2;
        leave.DefaultRank = 1;
        ui.Frame();
        Assert.Same(take, focus.ConfirmTarget());

        take.Object.SetActive(false);
        ui.Frame();
        Assert.Same(leave, focus.ConfirmTarget());

        leave.Interactable = false;
        ui.Frame();
        // The play button is still active with rank 1, but the shade covers it, so there is no
        // target at all.
        Assert.Null(focus.ConfirmTarget());
    }

    [Fact]
    public void Arrows_move_the_ring_to_the_nearest_button_their_way_and_the_mouse_hides_it()
    {
        using var ui = new UiFixture();
        UiFocus focus = UiFocus.Install(ui.World);
        focus.DownKeys = [Key.Down];
        focus.RightKeys = [Key.Right];
        focus.UpKeys = [Key.Up];
        Button top = ui.AddButton("top", 100f, 100f, 300f, 150f);
        // Its centre is only 20 units lower than that of "top" but 700 to the side, so Down from
        // "top" must skip it for "below", while Right must find it.
        Button right = ui.AddButton("right", 800f, 120f, 300f, 150f);
        Button below = ui.AddButton("below", 150f, 600f, 300f, 150f);
        Button far = ui.AddButton("far", 150f, 1500f, 300f, 150f);
        top.DefaultRank = 1;
        ui.Frame();
        Assert.Null(focus.Focused);

        // The first key shows the focus where it is (on the default); the next ones move it.
        Assert.Equal(["top", "below", "far", "far", "below", "top", "right"], new[] { ui.FocusAfter(Key.Down), ui.FocusAfter(Key.Down), ui.FocusAfter(Key.Down), ui.FocusAfter(Key.Down), ui.FocusAfter(Key.Up), ui.FocusAfter(Key.Up), ui.FocusAfter(Key.Right) });
        // While the ring shows, the confirm key follows it and not the default.
        Assert.Same(right, focus.ConfirmTarget());

        // A tap on an empty spot hides the ring, and the confirm key falls back to the default.
        ui.Tap(10f, 2600f);
        Assert.Null(focus.Focused);
        Assert.Same(top, focus.ConfirmTarget());
        Assert.NotNull(below);
        Assert.NotNull(far);
    }

    [Fact]
    public void An_arrow_passes_over_a_button_that_lies_mostly_to_one_side_of_its_way()
    {
        using var ui = new UiFixture();
        UiFocus focus = UiFocus.Install(ui.World);
        focus.LeftKeys = [Key.Left];
        focus.DownKeys = [Key.Down];

        // Two rows whose first buttons are not lined up: the lower one starts a little further left.
        Button upper = ui.AddButton("upper", 200f, 100f, 500f, 150f);
        // Its centre is 40 units left of the upper button's but 200 below it, so it counts as
        // down, not left. The second Left therefore stays on "upper".
        Button lower = ui.AddButton("lower", 160f, 300f, 500f, 150f);
        upper.DefaultRank = 1;
        ui.Frame();

        Assert.Equal(["upper", "upper", "lower"], new[] { ui.FocusAfter(Key.Left), ui.FocusAfter(Key.Left), ui.FocusAfter(Key.Down) });
        Assert.NotNull(lower);
    }

    [Fact]
    public void An_arrow_that_presses_a_widget_of_its_own_keeps_it_until_a_card_covers_the_widget()
    {
        using var ui = new UiFixture();
        UiFocus focus = UiFocus.Install(ui.World);
        var keys = new KeyBindings();
        ui.World.AddService(keys);
        focus.DownKeys = [Key.Down];
        Button arrow = ui.AddButton("arrow", 100f, 2200f, 200f, 200f);
        // Keeps the ring off this button, so the key bound to it can only press it.
        arrow.Focusable = false;
        keys.BindPress(Key.Down, new WidgetPress(arrow));
        Button first = ui.AddButton("first", 100f, 100f, 300f, 150f);
        Button second = ui.AddButton("second", 100f, 600f, 300f, 150f);
        first.DefaultRank = 1;

        ui.World.Keyboard.Press(Key.Down);
        ui.Frame();
        Assert.Null(focus.Focused);
        Assert.True(keys.TryGetPress(Key.Down, out IPressTarget target) && target.TryGetPressPoint(out _));
        ui.World.Keyboard.Release(Key.Down);

        // Covers y 1800 to 2688 and so the arrow at 2200, but leaves both upper buttons free.
        UiRect shade = ui.AddRect("shade", 0f, 1800f, 1248f, 888f);
        shade.Object.Add<Picture>();
        ui.Frame();
        Assert.False(target.TryGetPressPoint(out _));
        ui.World.Keyboard.Press(Key.Down);
        ui.Frame();
        // With its widget covered, the same key now serves the focus and shows the ring on the
        // default.
        Assert.Same(first, focus.Focused);
        Assert.NotNull(second);
    }
}
