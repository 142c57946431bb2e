/*
 * Checks how a UiRect's anchors, pivot, offset and size become canvas and screen bounds, and how
 * parents, rows and grids place their children. Each test builds its own UiFixture, arranges
 * rectangles on its canvas and reads back UiBounds, with y growing downwards. The canvas is 2688
 * units high whatever the screen, and its width follows the screen's shape; the default fixture is
 * 1248 wide, with one canvas unit to one screen unit.
 */
using System.Numerics;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

public sealed class UiRectLayoutTests
{
    // Canvas width at 540 x 1166: the canvas is 2688 units high, so 540 * 2688 / 1166 units wide.
    private const float NarrowWidth = 540f * 2688f / 1166f;

    /// <summary>
    /// Each case runs on two screen shapes, so values that depend on the right edge or the centre
    /// are written from canvasWidth: 1248 on the first, about 1244.87 on the second.
    /// </summary>
    public static TheoryData<string, float[], int, int, float[]> AnchoredCases()
    {
        // rect = anchorMin.x, anchorMin.y, anchorMax.x, anchorMax.y, pivot.x, pivot.y, offset.x, offset.y, size.x, size.y
        // expected = x, y, width, height in canvas units
        var data = new TheoryData<string, float[], int, int, float[]>();
        foreach ((int w, int h, float canvasWidth) in new[] { (1248, 2688, 1248f), (540, 1166, NarrowWidth) })
        {
            data.Add("top-left corner", new[] { 0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 100f, 50f }, w, h, new[] { 20f, 30f, 100f, 50f });
            // The anchors pick the canvas middle and the pivot pulls the rectangle back by half
            // its size: y = 1344 - 50 = 1294.
            data.Add("centred", new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f }, w, h, new[] { (canvasWidth / 2f) - 100f, 1294f, 200f, 100f });
            data.Add("bottom-right corner", new[] { 1f, 1f, 1f, 1f, 1f, 1f, -20f, -30f, 100f, 50f }, w, h, new[] { canvasWidth - 120f, 2608f, 100f, 50f });
            // Where the anchors differ on an axis, size is added to the span between them, so -40
            // leaves the bar 40 units narrower than the canvas, 20 on each side. Its y is 2688 -
            // 10 - 200 = 2478.
            data.Add("bottom bar stretched across", new[] { 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, -40f, 200f }, w, h, new[] { 20f, 2478f, canvasWidth - 40f, 200f });
            data.Add("whole canvas", new[] { 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f }, w, h, new[] { 0f, 0f, canvasWidth, 2688f });
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AnchoredCases))]
    public void Anchored_rectangles_land_where_their_anchors_say(string name, float[] r, int screenWidth, int screenHeight, float[] expected)
    {
        using var ui = new UiFixture(screenWidth, screenHeight);
        UiRect rect = ui.World.CreateObject(name, ui.Canvas.Transform).Add<UiRect>();
        rect.AnchorMin = new Vector2(r[0], r[1]);
        rect.AnchorMax = new Vector2(r[2], r[3]);
        rect.Pivot = new Vector2(r[4], r[5]);
        rect.Offset = new Vector2(r[6], r[7]);
        rect.Size = new Vector2(r[8], r[9]);

        AssertBounds(new UiBounds(expected[0], expected[1], expected[2], expected[3]), rect.Bounds);
        // One factor, taken from the height alone, serves both axes: at 540 x 1166 it is about
        // 0.434, so x = 20 lands near 8.68.
        float scale = screenHeight / 2688f;
        AssertBounds(new UiBounds(expected[0] * scale, expected[1] * scale, expected[2] * scale, expected[3] * scale), rect.ScreenBounds);
    }

    [Fact]
    public void Edge_insets_set_the_edges_and_keep_the_others()
    {
        using var ui = new UiFixture();
        UiRect rect = ui.World.CreateObject("panel", ui.Canvas.Transform).Add<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Left = 10f;
        rect.Top = 30f;
        rect.Right = 20f;
        rect.Bottom = 40f;

        AssertBounds(new UiBounds(10f, 30f, 1248f - 30f, 2688f - 70f), rect.Bounds);
        // Reading all four back shows that no later setter moved an edge set before it.
        Assert.Equal((10f, 30f, 20f, 40f), (rect.Left, rect.Top, rect.Right, rect.Bottom));
    }

    [Fact]
    public void Children_follow_their_parent_and_its_scale_about_its_pivot()
    {
        using var ui = new UiFixture();
        UiRect parent = ui.AddRect("parent", 100f, 100f, 400f, 200f);
        UiRect child = ui.AddRect("child", 0f, 0f, 100f, 100f, parent.Transform);
        // Anchors and pivot at (1, 1) pin the child's bottom-right corner to the parent's, at
        // (500, 300), so its 100-unit box starts at (400, 200).
        child.AnchorMin = child.AnchorMax = new Vector2(1f, 1f);
        child.Pivot = new Vector2(1f, 1f);
        Assert.Equal(new UiBounds(400f, 200f, 100f, 100f), child.Bounds);

        // Scaling the parent by half about its pivot (its top-left) halves where the child is drawn, not its layout.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        ui.Frame();
        Assert.Equal(new UiBounds(400f, 200f, 100f, 100f), child.Bounds);
        // Distances from the parent's pivot at (100, 100) halve: 100 + 300 * 0.5 = 250 across, 100
        // + 100 * 0.5 = 150 down.
        AssertBounds(new UiBounds(250f, 150f, 50f, 50f), child.ScreenBounds);
    }

    [Fact]
    public void Row_layout_lines_children_up_and_fits_its_width()
    {
        using var ui = new UiFixture();
        UiRect row = ui.AddRect("row", 0f, 0f, 10f, 300f);
        RowLayout layout = row.Object.Add<RowLayout>();
        layout.Padding = new UiInsets(10f, 20f, 30f, 20f);
        layout.Spacing = 5f;
        UiRect a = ui.AddRect("a", 0f, 0f, 100f, 1f, row.Transform);
        UiRect b = ui.AddRect("b", 0f, 0f, 200f, 1f, row.Transform);
        // An inactive child must take neither width nor a gap; if counted, its 999 units would
        // show in the row's width below.
        ui.AddRect("hidden", 0f, 0f, 999f, 1f, row.Transform).Object.SetActive(false);

        // The row replaces the children's height of 1 with its own 300 less 20 of padding above
        // and below. The second child starts at 10 + 100 + 5 = 115.
        Assert.Equal(new UiBounds(10f, 20f, 100f, 260f), a.Bounds);
        Assert.Equal(new UiBounds(115f, 20f, 200f, 260f), b.Bounds);
        Assert.Equal(10f + 100f + 5f + 200f + 30f, row.Bounds.Width);
    }

    [Fact]
    public void Grid_layout_fills_rows_of_cells()
    {
        using var ui = new UiFixture();
        UiRect grid = ui.AddRect("grid", 0f, 0f, 700f, 10f);
        GridLayout layout = grid.Object.Add<GridLayout>();
        layout.CellSize = new Vector2(200f, 100f);
        layout.Spacing = new Vector2(10f, 20f);
        var cells = new UiRect[5];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = ui.AddRect("cell" + i, 0f, 0f, 1f, 1f, grid.Transform);
        }

        // 700 units hold three 200-unit cells with 10-unit gaps.
        Assert.Equal(new UiBounds(420f, 0f, 200f, 100f), cells[2].Bounds);
        // Index 4 is the second cell of the second row: x = 200 + 10, y = 100 + 20.
        Assert.Equal(new UiBounds(210f, 120f, 200f, 100f), cells[4].Bounds);
        Assert.Equal(220f, grid.Bounds.Height);
    }

    private static void AssertBounds(UiBounds expected, UiBounds actual)
    {
        // Compares to two decimals, because the narrow canvas width and the screen scale are not
        // exact in floats.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
