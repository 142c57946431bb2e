/*
 * Checks that a scroll view moves its content, reports each position, settles after an overshoot
 * and follows a dragging finger. Shop builds the scene, and its list collects what PositionChanged
 * reports, the newest last. Positions are normalized: 0 is the start of the content and 1 the end,
 * 1200 units further. Each test disposes the fixture it gets from Shop.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 400-unit window onto a row of four 400-unit offers: 1200 units to scroll.</summary>
    private static (UiFixture Ui, ScrollView Scroll, List<Vector2> Reports) Shop()
    {
        var ui = new UiFixture();
        UiRect window = ui.AddRect("window", 100f, 100f, 400f, 300f);
        window.Object.Add<Picture>();
        ScrollView scroll = window.Object.Add<ScrollView>();
        UiRect content = ui.AddRect("content", 0f, 0f, 10f, 300f, window.Transform);
        content.Object.Add<RowLayout>();
        // The row is 4 x 400 = 1600 units wide; less the 400-unit window, that leaves 1200 to
        // scroll.
        for (int i = 0; i < 4; i++)
        {
            ui.AddButton("offer" + i, 0f, 0f, 400f, 300f, content.Transform);
        }

        scroll.Content = content;
        var reports = new List<Vector2>();
        scroll.PositionChanged.AddListener(reports.Add);
        return (ui, scroll, reports);
    }

    [Fact]
    public void Setting_the_position_moves_the_content_and_reports_it()
    {
        (UiFixture ui, ScrollView scroll, List<Vector2> reports) = Shop();
        using (ui)
        {
            scroll.NormalizedPosition = new Vector2(0.5f, 0f);

            Assert.Equal(new Vector2(0.5f, 0f), reports[^1]);
            // Half of the 1200 units is 600, so the content's left edge moves from the window's
            // 100 to -500.
            Assert.Equal(100f - 600f, scroll.Content!.Bounds.X, 3);
            Assert.Equal(0.5f, scroll.NormalizedPosition.X, 4);
        }
    }

    [Theory]
    [InlineData(1.25f, 1f)]
    [InlineData(-0.4f, 0f)]
    public void An_overshoot_settles_back_inside(float overshoot, float inside)
    {
        (UiFixture ui, ScrollView scroll, List<Vector2> reports) = Shop();
        using (ui)
        {
            scroll.NormalizedPosition = new Vector2(overshoot, 0f);
            // The position outside the range is reported as it was set, not clamped, and only
            // later frames bring it back.
            Assert.Equal(overshoot, reports[^1].X);

            ui.World.RunSeconds(0.3f);

            Assert.Equal(inside, scroll.NormalizedPosition.X, 4);
            Assert.Equal(inside, reports[^1].X, 4);
            Assert.True(reports.Count > 3, "the way back is reported frame by frame");
        }
    }

    [Fact]
    public void A_drag_scrolls_the_content_and_cancels_the_click()
    {
        (UiFixture ui, ScrollView scroll, List<Vector2> reports) = Shop();
        using (ui)
        {
            // Without gliding the content stays where the finger leaves it, so the final position
            // can be worked out exactly.
            scroll.Glide = false;
            int clicks = 0;
            // At the start the first offer spans x 100 to 500, so the press at 450 lands on it and
            // would click it if the finger did not move away.
            ui.World.Scene.Find("window")!.Transform.Find("content")!.GetChild(0).Object.Get<Button>()!.Clicked.AddListener(() => clicks++);

            DragAlong(ui, 450f, 250f, 150f);

            Assert.Equal(0, clicks);
            // The finger goes from 450 to 150, so all 300 units count, the first move included:
            // 300 / 1200 = 0.25.
            Assert.Equal(300f / 1200f, scroll.NormalizedPosition.X, 3);
            Assert.Equal(300f / 1200f, reports[^1].X, 3);
        }
    }

    [Fact]
    public void Letting_go_of_a_drag_reports_its_speed_towards_the_end()
    {
        (UiFixture ui, ScrollView scroll, _) = Shop();
        using (ui)
        {
            var released = new List<Vector2>();
            scroll.Released.AddListener(released.Add);

            DragAlong(ui, 450f, 350f, 250f);

            Assert.Single(released);
            // The finger moves towards smaller x, yet the reported speed is positive, because it
            // is measured in the direction of scrolling.
            Assert.True(released[0].X > 0f, "a finger moving left scrolls on towards the end");
            Assert.Equal(0f, released[0].Y);
        }
    }

    /// <summary>A finger pressed at the first x, moved through the others a frame each and lifted at the last, at y 200.</summary>
    private static void DragAlong(UiFixture ui, params float[] xs)
    {
        // Press and moves each get a frame of their own, so the scroll view sees separate steps to
        // take a speed from.
        ui.Press(xs[0], 200f);
        ui.Frame();
        for (int i = 1; i < xs.Length; i++)
        {
            ui.MoveTo(xs[i], 200f);
            ui.Frame();
        }

        // Lifted where the last move ended, so the lift itself adds no distance.
        ui.Lift(xs[^1], 200f);
        ui.Frame();
    }
}
