/*
 * Checks how a scroll view turns a normalized position, from 0 to 1, into a shift of its content,
 * and how it reports the change. Shop builds the same scene for each test and collects the
 * reported positions in a list. The tests then set the position directly or drag with a scripted
 * finger, and compare the content, the position and the last report.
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
        // Not disposed here: ownership passes to the caller, which wraps the returned fixture in a
        // using block.
        var ui = new UiFixture();
        UiRect window = ui.AddRect("window", 100f, 100f, 400f, 300f);
        window.Object.Add<Picture>();
        ScrollView scroll = window.Object.Add<ScrollView>();
        // The width of 10 is only a start value. The row layout widens the content to 4 * 400 =
        // 1600, which leaves 1600 - 400 = 1200 to scroll.
        UiRect content = ui.AddRect("content", 0f, 0f, 10f, 300f, window.Transform);
        content.Object.Add<RowLayout>();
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
    public void SettingThePositionMovesTheContentAndReportsIt()
    {
        (UiFixture ui, ScrollView scroll, List<Vector2> reports) = Shop();
        using (ui)
        {
            scroll.NormalizedPosition = new Vector2(0.5f, 0f);

            Assert.Equal(new Vector2(0.5f, 0f), reports[^1]);
            // The content starts at the window's left edge, 100, and half of the 1200 units moves
            // it 600 to the left, to -500.
            Assert.Equal(100f - 600f, scroll.Content!.Bounds.X, 3);
            Assert.Equal(0.5f, scroll.NormalizedPosition.X, 4);
        }
    }

    [Theory]
    [InlineData(1.25f, 1f)]
    [InlineData(-0.4f, 0f)]
    public void AnOvershootSettlesBackInside(float overshoot, float inside)
    {
        (UiFixture ui, ScrollView scroll, List<Vector2> reports) = Shop();
        using (ui)
        {
            // A position outside 0 to 1 is taken and reported as it is; the steps that follow
            // bring it back.
            scroll.NormalizedPosition = new Vector2(overshoot, 0f);
            Assert.Equal(overshoot, reports[^1].X);

            ui.World.RunSeconds(0.3f);

            Assert.Equal(inside, scroll.NormalizedPosition.X, 4);
            Assert.Equal(inside, reports[^1].X, 4);
            // Setting the position makes one report itself, so more than three means at least
            // three on the way back.
            Assert.True(reports.Count > 3, "the way back is reported frame by frame");
        }
    }

    [Fact]
    public void ADragScrollsTheContentAndCancelsTheClick()
    {
        (UiFixture ui, ScrollView scroll, List<Vector2> reports) = Shop();
        using (ui)
        {
            // Without gliding, the final position depends on the dragged distance alone.
            scroll.Glide = false;
            int clicks = 0;
            ui.World.Scene.Find("window")!.Transform.Find("content")!.GetChild(0).Object.Get<Button>()!.Clicked.AddListener(() => clicks++);

            ui.Press(450f, 200f);
            ui.Frame();
            ui.MoveTo(250f, 200f);
            ui.Frame();
            ui.MoveTo(150f, 200f);
            ui.Frame();
            // The first offer has moved from 100..500 to -200..200, so the finger lifts while
            // still over it. It is the drag that cancels the click, not leaving the button.
            ui.Lift(150f, 200f);
            ui.Frame();

            Assert.Equal(0, clicks);
            // The finger went from 450 to 150, which is 300 of 1200 units, or 0.25.
            Assert.Equal(300f / 1200f, scroll.NormalizedPosition.X, 3);
            Assert.Equal(300f / 1200f, reports[^1].X, 3);
        }
    }
}
