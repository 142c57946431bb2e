/*
 * Puts the player into the real first town and checks which target the HUD's marker picks, where
 * it is drawn and when it gives way to other UI. Every test starts with Roaming, which hands over
 * the running app, the marker and the town's challengers. The test then changes challengers, the
 * avatar or the HUD directly, steps the app so that the marker reacts, and reads the marker's
 * public fields. An assertion made between a change and its step would still see the previous
 * frame's choice. Nearest works out the expected target independently of the marker.
 */
using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Console;

/// <summary>The HUD's marker towards the next duel, in the real first town.</summary>
public sealed class MarkerTests
{
    [Fact]
    public void The_marker_points_to_the_nearest_challenger_that_is_not_resting_and_then_to_the_bus_stop()
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out List<Challenger> town);
        // With a single challenger the loop below could not show the marker passing from one to
        // another.
        Assert.True(town.Count >= 3, "the first town has several challengers");

        // Each pass beats one challenger, so the last pass leaves nobody free. One pass more would
        // make Nearest throw on an empty sequence.
        for (int left = town.Count; left > 0; left--)
        {
            // Worked out afresh each pass, because the previous winner is resting and the others
            // may have walked on.
            Challenger nearest = Nearest(app, town);
            Assert.Same(nearest, marker.Target);
            Assert.True(marker.marker!.Object.IsActiveInHierarchy);
            Assert.Equal(app.Game.resourcesManager.rankColors[nearest.rank], marker.face!.Color);
            Assert.False(marker.busStopLine!.IsActiveInHierarchy);

            // Beaten, and resting after the duel: the marker passes it by.
            nearest.Lose();
            app.Step();
            Assert.NotSame(nearest, marker.Target);
        }

        // A null Target does not mean a hidden marker: it stays on screen and stands for the bus
        // stop instead.
        Assert.Null(marker.Target);
        Assert.True(marker.PointsToBusStop);
        Assert.True(marker.busStopLine!.IsActiveInHierarchy);
        Assert.True(marker.marker!.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void The_marker_stays_away_while_the_bag_is_open_and_during_a_duel()
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out _);
        app.Tap(app.Hud.bBag);
        Assert.False(marker.marker!.Object.IsActiveInHierarchy);

        app.Tap(app.Hud.bCloseBag);
        // Closing is given up to two seconds to bring the marker back, while opening has to hide
        // it by the end of the tap.
        Assert.True(app.WaitFor(() => marker.marker.Object.IsActiveInHierarchy, 2f));

        // No duel is played here. Taking control from the player stands in for one, so the marker
        // must react to IsControllable alone.
        app.Player.IsControllable = false;
        app.Step();
        Assert.False(marker.marker.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void A_challenger_behind_the_avatar_is_shown_at_the_side_to_turn_to()
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out _);
        Transform body = app.Character.Transform;
        Challenger target = marker.Target!;
        Vector3 to = target.Transform.Position - body.Position;
        // Negating both parts gives the yaw that faces away: a target along +X yields -90 degrees,
        // which looks along -X. The extra 0.3 radians, about 17 degrees, keeps the target from
        // being exactly behind, where left and right would tie.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-to.X, -to.Z) + 0.3f);
        app.Step();

        Assert.Same(target, marker.Target);
        Assert.False(marker.arrowDown!.IsSelfActive);
        // Exactly one side arrow may show; both or neither fails.
        Assert.True(marker.arrowLeft!.IsSelfActive ^ marker.arrowRight!.IsSelfActive);
        // The anchor is a fraction of the width, so the marker has to sit in the outer fifth on
        // either side.
        float x = marker.marker!.AnchorMin.X;
        Assert.True(x < 0.2f || x > 0.8f, "at the side of the view, not at " + x);
    }

    [Fact]
    public void A_challenger_beaten_in_this_town_is_pointed_to_again_only_when_no_other_is_free()
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out List<Challenger> town);
        Challenger beaten = marker.Target!;
        beaten.Lose();
        // Lose leaves the challenger both resting and beaten. Clearing isDefeat ends the rest
        // only, so being beaten is now the sole reason to prefer another.
        beaten.isDefeat = false;
        app.Step();
        Assert.NotSame(beaten, marker.Target);

        foreach (Challenger other in town.Where(c => c != beaten))
        {
            // The others only rest and were never beaten, which leaves the beaten one as the
            // single free challenger.
            other.isDefeat = true;
        }

        app.Step();
        Assert.Same(beaten, marker.Target);
    }

    /// <summary>
    /// The first challenger stands 10 units away. A rival at 9 must not take the marker, one at 5
    /// must, so the switching margin may lie anywhere between the two.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(5f, true)]
    public void A_walker_a_little_nearer_does_not_take_the_marker_over_but_a_much_nearer_one_does(float otherDistance, bool switches)
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out List<Challenger> town);
        Vector3 at = app.Character.Transform.Position;
        foreach (Challenger c in town)
        {
            // Stopped agents stay where they are put, and at 60 units the rest of the town cannot
            // compete with the two placed below.
            c.StopAgent(true);
            c.Transform.Position = at + new Vector3(0f, 0f, 60f);
        }

        Challenger first = town[0];
        Challenger other = town[1];
        first.Transform.Position = at + new Vector3(10f, 0f, 0f);
        // The first challenger has to become the current target before the rival comes close;
        // otherwise the test would show a fresh choice and not a switch.
        app.Step();
        Assert.Same(first, marker.Target);

        other.Transform.Position = at + new Vector3(-otherDistance, 0f, 0f);
        app.Step();
        Assert.Same(switches ? other : first, marker.Target);
    }

    // Seen in the window: the marker's arrow sat over the name tag of a challenger walking a few metres ahead, and
    // farther away it hid the rank's name altogether.
    [Theory]
    [InlineData(7f)]
    [InlineData(15f)]
    [InlineData(22f)]
    [InlineData(30f)]
    [InlineData(45f)]
    public void The_marker_over_a_challenger_in_view_leaves_its_name_tag_readable(float distance)
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out List<Challenger> town);
        Camera view = app.Game.cam!.quarnCamera;
        // The camera's direction, not the avatar's, decides what is in view. It is flattened so
        // that the challengers are placed along the ground.
        Vector3 ahead = view.Transform.Forward with { Y = 0f };
        Vector3 feet = app.Character.Transform.Position;
        foreach (Challenger c in town)
        {
            c.StopAgent(true);
            // Everyone is sent 200 units behind, so the one then placed ahead is the nearest even
            // at 45 units.
            c.Transform.Position = feet - (Vector3.Normalize(ahead) * 200f);
        }

        Challenger target = town[0];
        target.Transform.Position = feet + (Vector3.Normalize(ahead) * distance);
        app.Step();
        app.Step();

        Assert.Same(target, marker.Target);
        Assert.True(marker.arrowDown!.IsSelfActive, "the challenger ahead counts as in view");
        Span<Vector3> corners = stackalloc Vector3[4];
        target.arrow!.Rect!.GetWorldCorners(corners);
        float tagTop = float.MaxValue;
        foreach (Vector3 corner in corners)
        {
            // Viewport Y grows upwards, so 1 - Y measures from the top: 0.7 becomes 0.3. The
            // smallest value over the four corners is the tag's upper edge, however the tag is
            // tilted.
            tagTop = MathF.Min(tagTop, 1f - view.WorldToViewport(corner).Y);
        }

        // Pixels divided by the screen height give the same scale as tagTop, where a smaller value
        // is higher up. The arrow may touch the tag but not reach into it.
        float arrowBottom = marker.arrowDown.Get<UiRect>()!.ScreenBounds.Bottom / app.World.Screen.Height;
        Assert.True(arrowBottom <= tagTop, $"the arrow ends at {arrowBottom:F3} of the height, the tag begins at {tagTop:F3}");
    }

    /// <summary>
    /// Distances from the bus stop (world units) and turns away from facing it (degrees): the approach keeps the stop
    /// in view and high on screen close to it; the turns put the marker at the sides with its arrows.
    /// </summary>
    public static TheoryData<float, float> Approaches()
    {
        // Eight distances times seven turns make 56 cases. Turns of opposite sign test both sides,
        // and 180 degrees puts the stop directly behind the avatar.
        var data = new TheoryData<float, float>();
        foreach (float distance in new[] { 40f, 20f, 17f, 14f, 10f, 6f, 4f, 3f })
        {
            foreach (float turn in new[] { 0f, 12f, -12f, 60f, -60f, 120f, 180f })
            {
                data.Add(distance, turn);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Approaches))]
    public void Once_the_town_is_beaten_the_marker_never_meets_the_banner_or_a_notice_on_the_way_to_the_bus_stop(float distance, float turn)
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out List<Challenger> town);
        foreach (Challenger c in town)
        {
            // With the whole town resting the marker turns to the bus stop. Stopping the
            // challengers and moving them 300 units keeps them out of the approach.
            c.Lose();
            c.StopAgent(true);
            c.Transform.Position += new Vector3(0f, 0f, 300f);
        }

        TownExit exit = app.Game.map!.Object.FindInChildren<TownExit>()!;
        Vector3 stop = exit.Transform.Position;
        // The avatar approaches from the side opposite to the exit's forward direction, flattened
        // to the ground.
        Vector3 away = Vector3.Normalize((exit.Transform.Forward * -1f) with { Y = 0f });
        Transform body = app.Character.Transform;
        body.Position = stop + (away * distance) with { Y = body.Position.Y };
        Vector3 to = stop - body.Position;
        // Atan2(X, Z) is the yaw that faces the stop; the turn, converted from degrees to radians,
        // is added to it.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z) + (turn * MathF.PI / 180f));
        app.Step();
        app.Step();

        Assert.True(marker.PointsToBusStop);
        // The fixed text also holds the first town to exactly three challengers.
        Assert.Equal("已击败 3/3", marker.progress!.Text);
        if (!marker.marker!.Object.IsActiveInHierarchy)
        {
            // Stepped aside close to the stop, where it would cover the sign: the sign itself is then in plain view.
            Vector3 sign = app.Game.cam!.quarnCamera.WorldToViewport(exit.sign!.Transform.Position);
            // Stepping aside is accepted for the 10, 6, 4 and 3 unit cases; from 14 units on a
            // missing marker fails. The sign must then lie in the upper half of the view.
            Assert.True(distance <= 11f && sign.Z > 0f && sign.X is > 0.1f and < 0.9f && sign.Y is > 0.5f and < 0.95f, $"no marker, and the sign at {sign}");
            return;
        }

        UiBounds drawn = marker.DrawnBounds();
        foreach (UiRect notice in marker.keepClear)
        {
            // Every notice is checked as if it showed, the banner really showing.
            bool shown = notice.Object.IsSelfActive;
            notice.Object.SetActive(true);
            // The marker may move once a notice shows, so its bounds are read again after this
            // step.
            app.Step();
            drawn = marker.DrawnBounds();
            UiBounds n = notice.ScreenBounds;
            // The comparisons are strict, so edges that only touch do not count: one ending at 300
            // and another starting at 300 do not meet.
            bool meets = drawn.Left < n.Right && drawn.Right > n.Left && drawn.Top < n.Bottom && drawn.Bottom > n.Top;
            Assert.False(meets, $"{notice.Object.Name} at {n} meets the marker at {drawn}");
            // Put back as it was, so that the next notice is not measured with this one forced on.
            notice.Object.SetActive(shown);
        }

        Assert.True(marker.busStopLine!.IsActiveInHierarchy);
    }

    [Fact]
    public void While_a_card_is_open_neither_the_marker_nor_the_banner_peeks_out_from_behind_it()
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out List<Challenger> town);
        foreach (Challenger c in town)
        {
            c.Lose();
        }

        app.Step();
        Assert.True(marker.busStopLine!.IsActiveInHierarchy);
        Assert.True(marker.cards.Count >= 4, "the forecast, the reward, the game choice and the shop are cards");

        // The reward card of the last win counts its total up while control is already back.
        Gameplay.Economy.EarnCoin reward = app.Hud.menuCoin!.earnCoin!;
        reward.Display();
        app.Step();
        // Control is still with the player, so only the open card can explain why the marker and
        // the banner are hidden.
        Assert.True(app.Player.IsControllable);
        Assert.False(marker.busStopLine.IsActiveInHierarchy);
        Assert.False(marker.marker!.Object.IsActiveInHierarchy);

        reward.Hide();
        app.Step();
        Assert.True(marker.busStopLine.IsActiveInHierarchy);
        Assert.True(marker.marker.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void The_progress_beside_the_marker_counts_the_challengers_beaten_in_this_town()
    {
        using TouchPlayer app = Roaming(out ChallengerMarker marker, out List<Challenger> town);
        Assert.Equal($"已击败 0/{town.Count}", marker.progress!.Text);

        // One challenger is beaten and town[0] is left alone for comparison: only the beaten one
        // may gain the mark and lose its rank colour.
        town[1].Lose();
        app.Step();
        app.Step();

        Assert.Equal($"已击败 1/{town.Count}", marker.progress.Text);
        Assert.True(town[1].beatenMark!.IsSelfActive);
        Assert.False(town[0].beatenMark!.IsSelfActive);
        Assert.NotEqual(app.Game.resourcesManager.rankColors[town[1].rank], town[1].arrow!.Color);
        Assert.Equal(app.Game.resourcesManager.rankColors[town[0].rank], town[0].arrow!.Color);
    }

    /// <summary>
    /// Starts the game with a fixed seed, taps play and collects what the tests need. The caller
    /// owns the returned app and has to dispose it.
    /// </summary>
    private static TouchPlayer Roaming(out ChallengerMarker marker, out List<Challenger> town)
    {
        var app = new TouchPlayer(5);
        app.Tap(app.Game.menuHome!.bPlay);
        app.Wait(0.1f);

        // Facing away from the waiting challenger, so no fight button hides the marker.
        app.Character.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        app.Step();
        // Inactive objects are searched too, since the marker may be hidden at this moment.
        marker = app.Hud.Object.FindInChildren<ChallengerMarker>(includeInactive: true)!;
        town = new List<Challenger>();
        app.Game.map!.Object.CollectInChildren(town, includeInactive: true);
        return app;
    }

    /// <summary>
    /// Plain distance among those not resting. It knows nothing of the marker's preference for
    /// unbeaten challengers or its reluctance to switch, and throws when all are resting.
    /// </summary>
    private static Challenger Nearest(TouchPlayer app, List<Challenger> town)
    {
        Vector3 at = app.Character.Transform.Position;
        return town.Where(c => !c.isDefeat).OrderBy(c => Vector3.Distance(at, c.Transform.Position)).First();
    }
}
