/*
 * Checks how a finger or the arrow keys set the value of a slider bar. Bar builds a fixture with a
 * Slider and a SliderDrag on the same object and runs one frame before handing it over. The tests
 * then ask ValueAt directly, script a drag, or install UiFocus and press keys. The caller disposes
 * the fixture.
 */
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

public sealed class SliderDragTests
{
    /// <summary>A 400 x 40 bar with its top-left corner at (100, 200).</summary>
    private static (UiFixture Ui, Slider Bar) Bar(SliderDirection direction = SliderDirection.LeftToRight)
    {
        var ui = new UiFixture();
        UiRect rect = ui.AddRect("bar", 100f, 200f, 400f, 40f);
        Slider bar = rect.Object.Add(new Slider { Direction = direction });
        rect.Object.Add<SliderDrag>();
        ui.Frame();
        return (ui, bar);
    }

    /// <summary>
    /// With the bar at x 100 to 500, x = 200 gives 100 / 400 = 0.25, or 0.75 from the right. Points
    /// beyond the ends give 0 or 1. Steps are 0.01: 101.5 gives 0.00375 and rounds to 0, while
    /// 102.5 gives 0.00625 and rounds to 0.01. Vertical bars use y over the 40-unit height, so 230
    /// is 0.75 from the top and 0.25 from the bottom.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 200f, 220f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 200f, 220f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 50f, 220f, 0f)]
    [InlineData(SliderDirection.LeftToRight, 900f, 220f, 1f)]
    [InlineData(SliderDirection.LeftToRight, 101.5f, 220f, 0f)]
    [InlineData(SliderDirection.LeftToRight, 102.5f, 220f, 0.01f)]
    [InlineData(SliderDirection.BottomToTop, 300f, 230f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 300f, 230f, 0.75f)]
    public void The_value_is_where_the_finger_is_along_the_bar_in_whole_steps(SliderDirection direction, float x, float y, float expected)
    {
        (UiFixture ui, Slider bar) = Bar(direction);
        using (ui)
        {
            Assert.Equal(expected, bar.Object.Get<SliderDrag>()!.ValueAt(x, y), 5);
        }
    }

    [Fact]
    public void A_press_sets_the_bar_and_a_drag_carries_it_even_past_the_end()
    {
        (UiFixture ui, Slider bar) = Bar();
        using (ui)
        {
            var reported = new List<float>();
            bar.ValueChanged.AddListener(reported.Add);

            // The press alone sets the value, before any movement.
            ui.Press(200f, 220f);
            ui.Frame();
            Assert.Equal(0.25f, bar.Value, 5);

            ui.MoveTo(400f, 220f);
            ui.Frame();
            // This point is past the right end and also below the bar, but the drag goes on and
            // the value stays at 1.
            ui.MoveTo(700f, 260f);
            ui.Frame();
            ui.Lift(700f, 260f);
            ui.Frame();

            Assert.Equal(1f, bar.Value);
            Assert.Equal(1f, reported[^1]);
        }
    }
    [Fact]
    public void A_bar_under_the_focus_takes_the_arrows_along_it_and_a_confirm_key_leaves_its_value()
    {
        (UiFixture ui, Slider bar) = Bar();
        using (ui)
        {
            // The button on the bar's own object makes it the default that the ring shows on
            // first.
            bar.Object.Add(new Button { DefaultRank = 1 });
            ui.AddButton("below", 100f, 600f, 400f, 100f);
            UiFocus focus = UiFocus.Install(ui.World);
            focus.LeftKeys = [Key.Left];
            focus.RightKeys = [Key.Right];
            focus.DownKeys = [Key.Down];
            bar.Value = 0.95f;
            ui.Frame();

            // The key is released for a frame, so the next call counts as a new press.
            string Step(Key key)
            {
                ui.World.Keyboard.Press(key);
                ui.Frame();
                ui.World.Keyboard.Release(key);
                ui.Frame();
                return $"{focus.Focused?.Object.Name}:{bar.Value:0.00}";
            }

            // The first key shows the ring on the bar; the next ones move the bar, stopping at its ends.
            Assert.Equal(["bar:0.95", "bar:1.00", "bar:1.00", "bar:0.90"], new[] { Step(Key.Right), Step(Key.Right), Step(Key.Right), Step(Key.Left) });
            // Down runs across the bar, not along it, so it moves the focus on and leaves the
            // value at 0.90.
            Assert.Equal("below:0.90", Step(Key.Down));

            // Confirming taps a point on the bar, which would normally set its value, so the point
            // must lie where the value already is: for 0.37 that is x = 100 + 0.37 x 400 = 248.
            foreach (float value in new[] { 0f, 0.37f, 1f })
            {
                bar.Value = value;
                Assert.True(new FocusPress(focus).TryGetPressPoint(out var point));
                ui.Tap(point.X, point.Y);
                Assert.Equal(value, bar.Value, 5);
            }
        }
    }
}
