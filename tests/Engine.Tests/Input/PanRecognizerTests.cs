/*
 * Drives a pan recognizer with scripted pointer input and compares the states and distances it
 * reports. Start builds a world with one recognizer and collects its reports in a list; a test
 * then moves the pointer and steps the world, since input is worked off frame by frame. The caller
 * owns the world Start returns and has to dispose it.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Engine.Tests.Input;

public sealed class PanRecognizerTests
{
    /// <summary>
    /// A record struct compares by value, so whole lists of reports can be checked with one Equal.
    /// </summary>
    private readonly record struct Report(PanState State, Vector2 Delta, Vector2 Translation);

    private static (World World, List<Report> Reports) Start(float threshold)
    {
        var world = new World();
        var pan = new PanRecognizer(new PanDefinition { StartThreshold = threshold });
        PanGestures.Install(world).Add(pan);
        var reports = new List<Report>();
        // Copies the values as each report comes, because one frame can report twice with
        // different ones.
        pan.StateReported.AddListener(p => reports.Add(new Report(p.State, p.DeltaTranslation, p.Translation)));
        return (world, reports);
    }

    [Fact]
    public void A_scripted_drag_begins_moves_and_ends_with_upward_positive_translations()
    {
        (World world, List<Report> reports) = Start(threshold: 0f);
        using (world)
        {
            world.Pointer.Down(new Vector2(100f, 500f));
            world.Step(1f / 60f);
            // Pointer Y falls from 500 to 480 and the report says +20: translations count upwards
            // as positive.
            world.Pointer.Move(new Vector2(110f, 480f));
            world.Step(1f / 60f);
            world.Pointer.Move(new Vector2(130f, 420f));
            world.Step(1f / 60f);
            world.Pointer.Move(new Vector2(125f, 430f));
            // Move and release share a frame, which gives two reports: the last movement of (-5,
            // -10), then Ended with no delta and the same translation.
            world.Pointer.Up(new Vector2(125f, 430f));
            world.Step(1f / 60f);

            Assert.Equal(
                new[]
                {
                    new Report(PanState.Began, new Vector2(10f, 20f), new Vector2(10f, 20f)),
                    new Report(PanState.Executing, new Vector2(20f, 60f), new Vector2(30f, 80f)),
                    new Report(PanState.Executing, new Vector2(-5f, -10f), new Vector2(25f, 70f)),
                    new Report(PanState.Ended, Vector2.Zero, new Vector2(25f, 70f)),
                },
                reports);
        }
    }

    /// <summary>
    /// Reaching the threshold is enough: at 10 pixels a move, the third makes 30 and begins. At 8
    /// pixels the third makes 24, so it takes the fourth, at 32.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(30f, 10f, 3)]
    [InlineData(30f, 8f, 4)]
    [InlineData(100f, 10f, 0)]
    public void A_pan_begins_at_the_first_move_past_the_threshold(float threshold, float stepPixels, int beganAtMove)
    {
        (World world, List<Report> reports) = Start(threshold);
        using (world)
        {
            int began = 0;
            world.Pointer.Down(new Vector2(500f, 500f));
            world.Step(1f / 60f);
            for (int move = 1; move <= 4; move++)
            {
                world.Pointer.Move(new Vector2(500f, 500f - (move * stepPixels)));
                world.Step(1f / 60f);
                if (began == 0 && reports.Count > 0)
                {
                    began = move;
                }
            }

            Assert.Equal(beganAtMove, began);
            // Each move from the beginning one on gives one report, so a pan begun at move 3 of 4
            // has 5 - 3 = 2; the pointer is never released, so no Ended is added.
            Assert.Equal(beganAtMove == 0 ? 0 : 5 - beganAtMove, reports.Count);
        }
    }

    [Fact]
    public void A_tap_without_movement_reports_nothing()
    {
        (World world, List<Report> reports) = Start(threshold: 0f);
        using (world)
        {
            world.Pointer.Down(new Vector2(10f, 10f));
            world.Pointer.Up(new Vector2(10f, 10f));
            world.Step(1f / 60f);

            Assert.Empty(reports);
        }
    }
}
