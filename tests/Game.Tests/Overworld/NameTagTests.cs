using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Overworld;

/// <summary>The challengers' name tags as the view shows them, measured from their drawn corners.</summary>
public sealed class NameTagTests
{
    /// <summary>The default window is 429 pixels wide; a tag reads between about 40 and 120 of them.</summary>
    private const float DefaultWindowWidth = 429f;

    [Theory]
    [InlineData(1.5f)]
    [InlineData(3f)]
    [InlineData(8f)]
    [InlineData(20f)]
    [InlineData(45f)]
    [InlineData(90f)]
    public void A_tag_keeps_a_readable_bounded_width_on_screen_and_its_bottom_above_the_head(float distance)
    {
        using TouchPlayer app = Started(out List<Challenger> town, out Camera view);
        Challenger one = town[0];
        one.Transform.Position = Ahead(app, view, distance, 0f);
        app.Step();
        app.Step();

        (Vector2 min, Vector2 max) = OnScreen(one, view);
        float width = (max.X - min.X) * DefaultWindowWidth;
        Assert.InRange(width, 40f, 120f);

        // The body is 1.8 units tall (its capsule); the tag's lowest edge stays over it however it is scaled.
        float lowest = Lowest(one);
        Assert.True(lowest >= one.Transform.Position.Y + 1.9f, $"the tag's bottom edge is at {lowest - one.Transform.Position.Y:F2} above the feet");
        Assert.True(one.TagTop > lowest - one.Transform.Position.Y);
    }

    [Theory]
    [InlineData(6f, 0.3f)]
    [InlineData(12f, 0.6f)]
    [InlineData(25f, 0.4f)]
    public void No_two_tags_of_a_clustered_crowd_meet_on_screen(float distance, float spacing)
    {
        using TouchPlayer app = Started(out List<Challenger> town, out Camera view);
        for (int i = 0; i < town.Count; i++)
        {
            // Side by side and one behind another, each a little farther than the last.
            float side = ((i % 3) - 1) * spacing;
            town[i].Transform.Position = Ahead(app, view, distance + (i * spacing), side);
        }

        app.Step();
        app.Step();

        var rects = town.Select(c => OnScreen(c, view)).ToList();
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                bool meets = rects[i].Min.X < rects[j].Max.X && rects[j].Min.X < rects[i].Max.X
                    && rects[i].Min.Y < rects[j].Max.Y && rects[j].Min.Y < rects[i].Max.Y;
                Assert.False(meets, $"the tags of {town[i].Object.Name} and {town[j].Object.Name} meet: {rects[i]} and {rects[j]}");
            }
        }
    }

    private static TouchPlayer Started(out List<Challenger> town, out Camera view)
    {
        var app = new TouchPlayer(5);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Wait(0.1f);
        town = new List<Challenger>();
        app.Game.map!.Object.CollectInChildren(town, includeInactive: true);
        foreach (Challenger c in town)
        {
            c.StopAgent(true);
        }

        view = app.Game.cam!.quarnCamera;
        return app;
    }

    /// <summary>A point on the ground <paramref name="distance"/> ahead of the view and <paramref name="side"/> to its right.</summary>
    private static Vector3 Ahead(TouchPlayer app, Camera view, float distance, float side)
    {
        Vector3 forward = Vector3.Normalize(view.Transform.Forward with { Y = 0f });
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Vector3 feet = app.Character.Transform.Position;
        return feet + (forward * distance) + (right * side);
    }

    /// <summary>The tag's drawn rectangle in viewport fractions (y up).</summary>
    private static (Vector2 Min, Vector2 Max) OnScreen(Challenger challenger, Camera view)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        challenger.arrow!.Rect!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector3 v = view.WorldToViewport(corner);
            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
        }

        return (min, max);
    }

    private static float Lowest(Challenger challenger)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        challenger.arrow!.Rect!.GetWorldCorners(corners);
        float lowest = float.MaxValue;
        foreach (Vector3 corner in corners)
        {
            lowest = MathF.Min(lowest, corner.Y);
        }

        return lowest;
    }
}
