/*
 * Puts plain crates into the goal and the hoop to check scoring apart from any throw or kick. Box
 * makes a crate that rests away from both areas, and a test sets it off by moving it inside and
 * running the world. The later tests look at what follows a score: the goal's delayed clearing and
 * the net's change of size, both of which must cope with a second body.
 */
using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The goal and the hoop score whatever body comes in, ball or not; their effects settle back.</summary>
public sealed class ScoringAreaTests
{
    /// <summary>
    /// The area is the name of the scoring object directly under the mini-game's root.
    /// </summary>
    [Theory]
    [InlineData(12, "Goal")]
    [InlineData(13, "Basket")]
    public void Any_body_entering_scores_also_one_that_is_not_a_ball(int game, string area)
    {
        using MiniGameRig rig = BallGames.Started(game);
        SceneObject box = Box(rig);
        Vector3 inside = rig.MiniGame.Transform.Find(area)!.Position;
        box.Transform.Position = inside;
        // Moving the crate does nothing by itself; the world has to run for the physics to notice
        // it inside. Three frames also show that a crate that stays there scores only once.
        rig.World.RunFrames(3);

        Assert.Equal(1, rig.PlayerScore);
        Assert.Equal(1, rig.Game.Audio.CountEffects("8bit_Correct"));
        Assert.Equal(1, rig.Game.Audio.CountEffects("8bit_Slam"));
    }

    [Fact]
    public void The_goal_clears_away_whatever_scored_and_minds_nothing_that_went_first()
    {
        using MiniGameRig rig = BallGames.Started(12);
        SceneObject stays = Box(rig);
        SceneObject goes = Box(rig);
        Vector3 inside = rig.Find<Goal>().Transform.Position;
        stays.Transform.Position = inside;
        goes.Transform.Position = inside + new Vector3(0.1f, 0f, 0f);
        rig.World.RunFrames(3);
        // This crate has scored but goes before the goal's clearing, which comes more than two
        // seconds later and must then pass over it. The 2.5 s below outlast that wait.
        rig.World.Destroy(goes);
        rig.World.RunSeconds(2.5f);

        Assert.Equal(2, rig.PlayerScore);
        Assert.True(stays.IsDestroyed);
        // An error during the clearing might show only in the game's log, so the log is searched
        // as well.
        Assert.DoesNotContain(rig.Game.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_quick_baskets_leave_the_net_at_its_own_size()
    {
        using MiniGameRig rig = BallGames.Started(13);
        BasketPost post = rig.Find<BasketPost>();
        Vector3 rest = post.post!.Transform.LocalScale;
        for (int shot = 0; shot < 2; shot++)
        {
            SceneObject box = Box(rig);
            box.Transform.Position = post.Transform.Position;
            // At 0.05 s apart, the second basket comes while the net is still changed by the
            // first. If that changed size were taken for the resting one, the net would never
            // return to the scale read at the start.
            rig.World.RunSeconds(0.05f);
        }

        Assert.NotEqual(rest, post.post.Transform.LocalScale);
        rig.World.RunSeconds(0.5f);
        Assert.Equal(2, rig.PlayerScore);
        Assert.Equal(rest, post.post.Transform.LocalScale);
    }

    /// <summary>
    /// The crate is kinematic, so it stays where it is put, and its collider is solid, so it is the
    /// area that detects it.
    /// </summary>
    private static SceneObject Box(MiniGameRig rig)
    {
        SceneObject box = rig.World.CreateObject("Crate", rig.MiniGame.Transform);
        box.Transform.LocalPosition = new Vector3(-0.9f, -0.7f, 0f);
        MiniGameTemplate.Kinematic(box);
        MiniGameTemplate.Box(box, new Vector2(0.05f, 0.05f), trigger: false);
        return box;
    }
}
