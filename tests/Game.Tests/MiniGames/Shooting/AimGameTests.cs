/*
 * Runs the aim game (number 6) on a rig and checks how presses turn the gunner's aim, how balls
 * fly and end, and what a hit does to the monster. Aim is never read from the gunner: the tests
 * look at the direction of balls collected under the mini-game, so the world must run long enough
 * to fire one. The last test searches over numbers of presses to show that each way point of the
 * monster can be hit.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Shooting;

/// <summary>The aim game on its real template.</summary>
public sealed class AimGameTests
{
    /// <summary>
    /// The aim starts at (1, 1). An up press takes 0.05 from X and adds 0.05 to Y, a down press
    /// does the reverse: 10 ups give (0.5, 1.5), 30 give (-0.5, 2.5), and 4 of each cancel out.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0.5f, 1.5f)]
    [InlineData(0, 10, 1.5f, 0.5f)]
    [InlineData(30, 0, -0.5f, 2.5f)]
    [InlineData(4, 4, 1f, 1f)]
    public void Each_turn_moves_the_aim_by_five_hundredths_on_both_axes_without_bounds(int ups, int downs, float x, float y)
    {
        using var rig = new MiniGameRig();
        rig.Plug(6);
        Bulletman gunner = rig.Find<Bulletman>();
        rig.World.RunFrames(2);
        for (int i = 0; i < ups; i++)
        {
            gunner.AimUp();
        }

        for (int i = 0; i < downs; i++)
        {
            gunner.AimDown();
        }

        // Balls already out keep their old direction, so a new one has to be fired after the
        // turns. The run is far shorter than a ball's two seconds, so the ball found last can be
        // taken as the newest.
        rig.World.RunSeconds(0.15f);
        Vector2 newest = Balls(rig)[^1].direction;
        Assert.Equal(x, newest.X, 4);
        Assert.Equal(y, newest.Y, 4);
    }

    [Fact]
    public void Balls_in_flight_keep_their_direction_and_go_after_two_seconds()
    {
        using var rig = new MiniGameRig();
        rig.Plug(6);
        rig.World.RunFrames(2);
        BulletDirection first = Balls(rig)[0];
        Vector3 start = first.Transform.Position;
        for (int i = 0; i < 10; i++)
        {
            rig.Find<Bulletman>().AimUp();
        }

        rig.World.RunSeconds(1f);
        Vector3 moved = first.Transform.Position - start;
        Assert.Equal(new Vector2(1f, 1f), first.direction);
        Assert.Equal(moved.X, moved.Y, 3);
        // A direction of (1, 1) moves the ball about 0.5 on each axis in a second: its speed is
        // half the direction's length.
        Assert.InRange(moved.X, 0.45f, 0.55f);

        rig.World.RunSeconds(1.1f);
        Assert.True(first.IsDestroyed);
    }

    /// <summary>
    /// Each body shrinks the monster by 0.015: 10 steps of 1 give 0.15, 1 step of 3 gives 0.045, 2
    /// steps of 3 give 0.09.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0.15f)]
    [InlineData(1, 3, 0.045f)]
    [InlineData(2, 3, 0.09f)]
    public void Every_body_entering_the_monster_scores_and_is_gone_and_shrinks_it(int steps, int perStep, float shrink)
    {
        using var rig = new MiniGameRig();
        rig.Plug(6);
        // With the gunner off, no ball of its own can add to the score or the shrinking.
        rig.Find<Bulletman>().Enabled = false;
        Monster monster = rig.Find<Monster>();
        float start = monster.Transform.LocalScale.X;
        rig.World.RunFrames(2);
        var hits = new List<SceneObject>();
        for (int s = 0; s < steps; s++)
        {
            for (int i = 0; i < perStep; i++)
            {
                SceneObject body = rig.World.CreateObject("Body", rig.MiniGame.Transform);
                // The monster's place is read anew for each body, because it moves between steps.
                body.Transform.Position = monster.Transform.Position;
                Body2D rb = body.Add<Body2D>();
                rb.Kind = BodyKind2D.Kinematic;
                body.Add<BoxCollider2D>().Size = new Vector2(0.04f, 0.04f);
                hits.Add(body);
            }

            rig.World.RunFrames(3);
        }

        Assert.Equal(steps * perStep, rig.PlayerScore);
        Assert.All(hits, h => Assert.True(h.IsDestroyed));
        Assert.Equal(start - shrink, monster.Transform.LocalScale.X, 4);
        Assert.Equal(monster.Transform.LocalScale.X, monster.Transform.LocalScale.Y);
    }

    /// <summary>
    /// The aim only closes in on 135 degrees and wants ever more presses on the way: a way point past that could
    /// never be hit. The monster is held at each way point while a steady stream, turned by a whole number of
    /// presses, goes out for it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Some_steady_aim_hits_the_monster_at_each_way_point(int pose)
    {
        // Negative turns press down, positive ones up. From (1, 1), 10 downs give (1.5, 0.5),
        // about 18 degrees, and 70 ups give (-2.5, 4.5), about 119 degrees. A new rig for each try
        // resets aim and score.
        for (int turns = -10; turns <= 70; turns++)
        {
            using var rig = new MiniGameRig();
            rig.Plug(6);
            Monster monster = rig.Find<Monster>();
            Bulletman gunner = rig.Find<Bulletman>();
            Vector3 at = monster.poses[pose].Transform.Position;
            for (int i = 0; i < Math.Abs(turns); i++)
            {
                (turns > 0 ? (Action)gunner.AimUp : gunner.AimDown)();
            }

            // A ball lives two seconds, so 2.5 s leaves time for the first turned balls to finish
            // their flight.
            float end = rig.World.Time.Time + 2.5f;
            while (rig.PlayerScore == 0 && rig.World.Time.Time < end)
            {
                // The tween is stopped and the place set again before each step; otherwise the
                // monster would travel on and a hit would say nothing about this way point.
                TweenSystem.Install(rig.World).StopAll(monster.Transform);
                monster.Transform.Position = at;
                rig.World.Step(WorldRunning.DefaultDelta);
            }

            if (rig.PlayerScore > 0)
            {
                // One aim that hits is enough; the test fails only when the whole range has been
                // tried.
                return;
            }
        }

        Assert.Fail($"no aim from 10 presses down to 70 up hits way point {pose}");
    }

    private static List<BulletDirection> Balls(MiniGameRig rig)
    {
        var found = new List<BulletDirection>();
        rig.MiniGame.Object.CollectInChildren(found);
        return found;
    }
}
