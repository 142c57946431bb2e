/*
 * Checks that the pointer follows several fingers separately, each identified by a number, and
 * that they do not disturb the mouse. The tests put down key fingers with clicksOnPress set, use
 * the fixture's Press, Lift and Tap for the mouse, and step a frame before they look at the
 * buttons. Buttons are 200 units square and the fingers land at their centres.
 */
using System.Numerics;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

/// <summary>Several fingers at once: each presses its own widget; a finger that clicks on press acts as it goes down.</summary>
public sealed class FingerTests
{
    /// <summary>
    /// The two ids must differ, because Up is given just the id and has to find the right finger by
    /// it.
    /// </summary>
    private const int KeyFinger = 40;
    private const int OtherKeyFinger = 41;

    [Fact]
    public void Two_fingers_hold_two_buttons_at_once_and_each_lift_releases_only_its_own()
    {
        using var ui = new UiFixture();
        Button up = ui.AddButton("Up", 100f, 100f, 200f, 200f);
        Button a = ui.AddButton("A", 600f, 100f, 200f, 200f);
        ui.Frame();

        ui.World.Pointer.Down(KeyFinger, new Vector2(200f, 200f), clicksOnPress: true);
        ui.World.Pointer.Down(OtherKeyFinger, new Vector2(700f, 200f), clicksOnPress: true);
        ui.Frame();
        Assert.Equal((true, true), (up.IsHeld, a.IsHeld));

        ui.World.Pointer.Up(OtherKeyFinger);
        ui.Frame();
        Assert.Equal((true, false), (up.IsHeld, a.IsHeld));
    }

    /// <summary>
    /// The last two numbers are running totals. A key finger on a plain button gives 1 and 1, so
    /// its lift adds no second click; on a repeating button it gives no click at all in this short
    /// hold. The mouse gives 0 and then 1, whether or not the button repeats.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, 1)]
    [InlineData(true, true, 0, 0)]
    [InlineData(false, false, 0, 1)]
    [InlineData(false, true, 0, 1)]
    public void A_key_finger_clicks_as_it_goes_down_unless_the_button_repeats_and_the_mouse_clicks_on_its_lift(bool key, bool repeats, int clicksAtDown, int clicksAfterLift)
    {
        using var ui = new UiFixture();
        Button button = ui.AddButton("A", 100f, 100f, 200f, 200f);
        button.RepeatsWhileHeld = repeats;
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ui.Frame();

        if (key)
        {
            ui.World.Pointer.Down(KeyFinger, new Vector2(200f, 200f), clicksOnPress: true);
        }
        else
        {
            ui.Press(200f, 200f);
        }

        ui.Frame();
        Assert.Equal(clicksAtDown, clicks);
        ui.Frame();
        if (key)
        {
            ui.World.Pointer.Up(KeyFinger);
        }
        else
        {
            ui.Lift(200f, 200f);
        }

        ui.Frame();
        Assert.Equal(clicksAfterLift, clicks);
    }

    [Fact]
    public void A_key_finger_leaves_the_mouse_free_and_the_primary_finger_where_it_was()
    {
        using var ui = new UiFixture();
        Button up = ui.AddButton("Up", 100f, 100f, 200f, 200f);
        Button a = ui.AddButton("A", 600f, 100f, 200f, 200f);
        int clicks = 0;
        a.Clicked.AddListener(() => clicks++);
        ui.Frame();

        // This finger stays down throughout the tap that follows, so both buttons are in use at
        // once.
        ui.World.Pointer.Down(KeyFinger, new Vector2(200f, 200f), clicksOnPress: true);
        ui.Tap(700f, 200f);

        Assert.True(up.IsHeld);
        Assert.Equal(1, clicks);
        // Position and IsDown describe the mouse: the position is that of the tap, not the key
        // finger's (200, 200), and IsDown is false although the key finger is still down.
        Assert.Equal(new Vector2(700f, 200f), ui.World.Pointer.Position);
        Assert.True(ui.World.Pointer.IsFingerDown(KeyFinger));
        Assert.False(ui.World.Pointer.IsDown);
    }
}
