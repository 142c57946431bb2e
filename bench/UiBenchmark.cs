/*
 * Measures whole world steps over a synthetic HUD driven by a scripted pointer. Run calls Build
 * once to create the widget tree, then passes one local function to both the timing and the
 * allocation measurement. Its frame counter is shared by all those calls, so the pointer's path
 * and its press cycle continue from the warm-up into the samples.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Bench;

/// <summary>
/// One frame of a 200-widget HUD with nothing else in the world: the pointer moves every frame and presses and lifts
/// every 30th, so each frame lays out, hit-tests and runs the buttons' feedback.
/// </summary>
public sealed class UiBenchmark : IBenchmark
{
    private const int Panels = 50;

    public string Name => "ui";

    public void Run(BenchReporter report)
    {
        using var world = new World(new WorldOptions { ScreenWidth = 540, ScreenHeight = 1166 });
        Build(world);
        int frame = 0;
        void Step()
        {
            frame++;
            // The steps of 7 and 13 wrap at the screen size, which keeps the pointer on screen:
            // frame 100 gives 700 % 540 = 160 and 1300 % 1166 = 134. These moduli must follow
            // ScreenWidth and ScreenHeight.
            var at = new Vector2(frame * 7 % 540, frame * 13 % 1166);
            world.Pointer.Move(at);
            // A press goes down at frame 30 and up at frame 35, then again at 60 and 65. Only 2
            // frames in 30 do either, so the median mainly reflects frames that just move the
            // pointer.
            if (frame % 30 == 0)
            {
                world.Pointer.Down(at);
            }
            else if (frame % 30 == 5)
            {
                world.Pointer.Up(at);
            }

            world.Step(1f / 60f);
        }

        double median = Measure.MedianMilliseconds(Step, warmup: 5000, samples: 3000);
        double bytes = Measure.BytesPerCall(Step, calls: 2000);
        report.Figure("ui.frame.200", median, "ms", "<= 0.05 ms");
        report.Figure("ui.alloc.per.frame", bytes, "bytes", "0");
    }

    /// <summary>50 panels in a grid, each a picture with a button, its label and a gauge: 200 widgets.</summary>
    private static void Build(World world)
    {
        // Each panel contributes four rects, the panel, button, label and bar, which makes 200 for
        // 50 panels; the root and the grid come on top of that. The figure name ui.frame.200
        // relies on this count.
        SceneObject root = world.CreateObject("Hud");
        root.Add<Canvas>();
        UiRect grid = Rect(world, "Grid", root.Transform);
        grid.AnchorMin = Vector2.Zero;
        grid.AnchorMax = new Vector2(1f, 0f);
        grid.Pivot = Vector2.Zero;
        grid.Size = new Vector2(0f, 100f);
        GridLayout layout = grid.Object.Add<GridLayout>();
        layout.CellSize = new Vector2(240f, 240f);
        layout.Spacing = new Vector2(8f, 8f);
        for (int i = 0; i < Panels; i++)
        {
            UiRect panel = Rect(world, "Panel" + i, grid.Transform);
            panel.Object.Add<Picture>().CornerRadius = 24f;
            UiRect button = Rect(world, "Button", panel.Transform);
            button.Fill(UiInsets.All(20f));
            button.Object.Add<Picture>();
            button.Object.Add<Button>();
            UiRect label = Rect(world, "Label", button.Transform);
            label.Fill();
            label.Object.Add<TextLabel>().Text = "解锁";
            UiRect bar = Rect(world, "Bar", panel.Transform);
            bar.AnchorMin = new Vector2(0f, 1f);
            bar.AnchorMax = new Vector2(1f, 1f);
            bar.Size = new Vector2(-20f, 16f);
            // The cast keeps this from being an integer division, which would give 0 for every
            // bar; the values run from 0 to 0.98.
            bar.Object.Add<Slider>().Value = i / (float)Panels;
        }
    }

    /// <summary>
    /// Returns the rect rather than the object, so callers can set its layout and still reach
    /// Object to add widgets and Transform to nest children.
    /// </summary>
    private static UiRect Rect(World world, string name, Transform parent) => world.CreateObject(name, parent).Add<UiRect>();
}
