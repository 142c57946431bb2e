/*
 * Runs the pee game (number 7) on a rig and checks the push on new drops, splashes, scoring on
 * flies and how both kinds of object end. The lift test leaves Guy running and reads the drops he
 * makes. The others start from Quiet, which switches off both sources, and place copies of the
 * game's own templates by hand with FlyAt and DropAt. Results are read from the score, from
 * IsDestroyed and from the splashes found under the mini-game's root.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Shooting;

/// <summary>The pee game on its real template.</summary>
public sealed class PeeGameTests
{
    /// <summary>A drop's upward speed after its first step: lift × 0.02 / 0.35, less a step of gravity.</summary>
    [Theory]
    [InlineData(0, 0, 35f)]
    [InlineData(0, 14, 0f)]
    [InlineData(0, 15, -2.5f)]
    [InlineData(4, 0, 45f)]
    public void Each_press_moves_the_lift_of_the_next_drops_by_two_and_a_half(int ups, int downs, float lift)
    {
        using var rig = new MiniGameRig();
        rig.Plug(7);
        // Without flies no drop can hit one and change its speed before it is measured.
        rig.Find<Spawner>().Enabled = false;
        Guy guy = rig.Find<Guy>();
        rig.World.RunFrames(2);
        for (int i = 0; i < ups; i++)
        {
            guy.Up();
        }

        for (int i = 0; i < downs; i++)
        {
            guy.Down();
        }

        List<Pee> before = Drops(rig);
        // The presses affect only drops made after them, so the test waits until the count grows
        // and takes the last one found.
        Assert.True(rig.World.RunUntil(() => Drops(rig).Count > before.Count, 0.2f));
        Pee newest = Drops(rig)[^1];
        // The new drop needs one step for the push and gravity to show in its velocity.
        rig.World.Step(WorldRunning.DefaultDelta);
        Body2D body = newest.Get<Body2D>()!;
        // A push over one 0.02 s step on a drop of mass 0.35, then one step of full gravity.
        Assert.Equal(35f * 0.02f / 0.35f, body.Velocity.X, 2);
        // With no presses the lift is 35: 35 × 0.02 / 0.35 = 2, less 0.196 of gravity, leaves
        // about 1.8. Fifteen downs give a lift of -2.5 and about -0.34. The X speed stays 2
        // whatever the lift.
        Assert.Equal((lift * 0.02f / 0.35f) - (9.81f * 0.02f), body.Velocity.Y, 1);
    }

    [Fact]
    public void A_drop_that_reaches_the_lawn_splashes_without_a_point()
    {
        using var rig = Quiet();
        SceneObject drop = DropAt(rig, new Vector2(0f, -0.45f));
        Assert.True(rig.World.RunUntil(() => drop.IsDestroyed, 1f));
        Assert.Single(Copies(rig, "Splash"));
        Assert.Equal(0, rig.PlayerScore);
    }

    [Fact]
    public void A_fly_hit_by_two_drops_in_one_step_scores_once()
    {
        using var rig = Quiet();
        Fly fly = FlyAt(rig, new Vector2(0.2f, 0.2f));
        rig.World.RunFrames(2);
        // The fly moves, so its place is read after the two frames and the drops are set relative
        // to it.
        Vector3 at = fly.Transform.Position;
        foreach (float dy in new[] { -0.015f, 0.015f })
        {
            SceneObject drop = DropAt(rig, Vector2.Zero);
            // Both drops start 0.06 to the left, 0.015 above and below the fly's middle, with the
            // same speed of 2, so they reach it together.
            drop.Transform.Position = at + new Vector3(-0.06f, dy, 0f);
            drop.Get<Body2D>()!.Velocity = new Vector2(2f, 0f);
        }

        rig.World.RunSeconds(0.2f);
        Assert.True(fly.IsDestroyed);
        Assert.Equal(1, rig.PlayerScore);
        // Both drops splash although only one of them earned the point.
        Assert.Equal(2, Copies(rig, "Splash").Count);
    }

    // A fly scores on whatever body it collides with; the template keeps walls out of its reach, since a
    // kinematic fly meets a static wall only when it asks to hear kinematic contacts.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_fly_that_meets_a_wall_scores_only_where_contacts_with_walls_are_reported(bool reported, int points)
    {
        using var rig = Quiet();
        Fly fly = FlyAt(rig, new Vector2(0f, 0.3f));
        fly.Get<Body2D>()!.ReportKinematicContacts = reported;
        SceneObject wall = rig.World.CreateObject("Wall", rig.MiniGame.Transform);
        // The wall stands 0.1 to the left, in the way the fly travels.
        wall.Transform.Position = fly.Transform.Position - new Vector3(0.1f, 0f, 0f);
        wall.Add<Body2D>().Kind = BodyKind2D.Static;
        wall.Add<BoxCollider2D>().Size = new Vector2(0.05f, 0.4f);

        rig.World.RunSeconds(2f);
        Assert.Equal(points, rig.PlayerScore);
        // A fly that reports the contact is used up by it, just as by a drop; one that doesn't
        // passes the wall and is still alive after 2 s.
        Assert.Equal(reported, fly.IsDestroyed);
    }

    [Fact]
    public void Flies_and_drops_that_meet_nothing_end()
    {
        using var rig = Quiet();
        Fly fly = FlyAt(rig, new Vector2(0f, 0.5f));
        SceneObject drop = DropAt(rig, new Vector2(0f, 0.7f));
        // Thrown up and to the right, the drop stays clear of the fly and ends by its age, not by
        // a hit.
        drop.Get<Body2D>()!.Velocity = new Vector2(3f, 2f);
        rig.World.RunSeconds(3.1f);
        Assert.True(drop.IsDestroyed);
        Assert.False(fly.IsDestroyed);
        // In total 10.1 s: the drop was gone by 3.1 s, while the fly lasts longer and must be gone
        // by now, with no point for either.
        rig.World.RunSeconds(7f);
        Assert.True(fly.IsDestroyed);
        Assert.Equal(0, rig.PlayerScore);
    }

    /// <summary>
    /// Only the components are disabled. They can still be found, and FlyAt and DropAt take the
    /// templates from their fields. The caller disposes the rig.
    /// </summary>
    private static MiniGameRig Quiet()
    {
        var rig = new MiniGameRig();
        rig.Plug(7);
        rig.Find<Spawner>().Enabled = false;
        rig.Find<Guy>().Enabled = false;
        return rig;
    }

    private static Fly FlyAt(MiniGameRig rig, Vector2 local) =>
        Copy(rig, rig.Find<Spawner>().objectToSpawn!, local).Get<Fly>()!;

    private static SceneObject DropAt(MiniGameRig rig, Vector2 local) => Copy(rig, rig.Find<Guy>().pee!, local);

    /// <summary>
    /// Instantiate takes a world position, so the local one is converted first. The copy goes under
    /// the mini-game's root, where Copies and Drops look.
    /// </summary>
    private static SceneObject Copy(MiniGameRig rig, SceneObject template, Vector2 local)
    {
        Vector3 at = rig.MiniGame.Transform.ToWorldPoint(new Vector3(local, 0f));
        return rig.World.Instantiate(template, at, Quaternion.Identity, rig.MiniGame.Transform);
    }

    private static List<Pee> Drops(MiniGameRig rig)
    {
        var found = new List<Pee>();
        rig.MiniGame.Object.CollectInChildren(found);
        return found;
    }

    /// <summary>
    /// Looks at direct children of the root only and matches the start of the name, so a copy whose
    /// name has something after the part still counts.
    /// </summary>
    private static List<SceneObject> Copies(MiniGameRig rig, string part)
    {
        var found = new List<SceneObject>();
        Transform root = rig.MiniGame.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).Object.Name.StartsWith("MiniGame7" + part, StringComparison.Ordinal))
            {
                found.Add(root.GetChild(i).Object);
            }
        }

        return found;
    }
}
