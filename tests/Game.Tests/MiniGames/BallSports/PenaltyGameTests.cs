/*
 * Runs game 12 on a rig and checks the limits of the aim, the wait between kicks, scoring, the
 * keeper's block and his walk. Arrow events turn the aim at once and One kicks, while the ball,
 * the keeper and the goal need the world to run. The shooter's ball field moves on to a new ball
 * after a kick, so tests that follow a kicked ball take hold of it beforehand.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The penalty game's kicker, keeper and goal on the real template.</summary>
public sealed class PenaltyGameTests
{
    /// <summary>
    /// Forty presses are more than the turn needs, so the result shows the limit and not the step
    /// size. Left is positive, as in AimDegrees.
    /// </summary>
    [Theory]
    [InlineData(true, 35f)]
    [InlineData(false, -35f)]
    public void Forty_turns_stop_the_aim_at_thirty_five_degrees(bool left, float degrees)
    {
        using MiniGameRig rig = BallGames.Started(12);
        Shooter shooter = rig.Find<Shooter>();
        for (int i = 0; i < 40; i++)
        {
            (left ? rig.MiniGame.LeftArrow : rig.MiniGame.RightArrow).Invoke();
        }

        Assert.Equal(degrees, BallPlayers.AimDegrees(shooter), 2);
    }

    /// <summary>
    /// At 0.5 s the kicked ball is still the shooter's, at 1.4 s a new one is laid but can't be
    /// kicked yet, and at 1.7 s it can.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.4f, false)]
    [InlineData(1.7f, true)]
    public void A_second_kick_waits_for_the_new_ball(float after, bool kicks)
    {
        using MiniGameRig rig = BallGames.Started(12);
        Shooter shooter = rig.Find<Shooter>();
        Body2D first = shooter.ball!;
        rig.MiniGame.One.Invoke();
        rig.World.RunSeconds(after);
        Body2D laid = shooter.ball!;
        // The speed before the press is the baseline because in the 0.5 s row this is the first
        // ball, which may still be moving. Only a gain of more than 1 upwards counts as a kick.
        Vector2 before = laid.Velocity;

        rig.MiniGame.One.Invoke();
        rig.World.RunFrames(3);

        // The one-second threshold only separates the 0.5 s row from the other two; it is not the
        // exact moment the new ball appears.
        Assert.Equal(after > 1f, laid != first);
        Assert.Equal(kicks, laid.Velocity.Y > before.Y + 1f);
    }

    [Fact]
    public void A_kick_past_the_keeper_scores_once_and_the_ball_is_gone_soon_after()
    {
        using MiniGameRig rig = BallGames.Started(12);
        Shooter shooter = rig.Find<Shooter>();
        // The keeper starts at the left post, walking right: aim at the right-hand side of the goal.
        for (int i = 0; i < 20; i++)
        {
            rig.MiniGame.RightArrow.Invoke();
        }

        SceneObject ball = shooter.ball!.Object;
        rig.MiniGame.One.Invoke();
        Assert.True(rig.World.RunUntil(() => rig.PlayerScore > 0, 1f));
        float scoredAt = rig.World.Time.Time;

        // The ball must outlast this 2.1 s and then go between 2.2 and 2.35 s after the goal.
        rig.World.RunSeconds(2.1f);
        Assert.False(ball.IsDestroyed);
        Assert.True(rig.World.RunUntil(() => ball.IsDestroyed, 0.3f));
        Assert.InRange(rig.World.Time.Time - scoredAt, 2.2f, 2.35f);
        // The ball stayed in the world for over two seconds after scoring, so this also proves
        // that it is not counted again.
        Assert.Equal(1, rig.PlayerScore);
        Assert.Equal(1.25f, rig.Find<Goal>().Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_straight_kick_at_the_keeper_bounces_back_and_scores_nothing()
    {
        using MiniGameRig rig = BallGames.Started(12);
        Transform keeper = rig.Find<GoalKeeper>().Transform;
        // Wait until the keeper stands in the middle of the goal, 0.3 s before the ball gets there.
        Assert.True(rig.World.RunUntil(() => keeper.Position.X > -0.06f, 3f));
        // No arrow has been pressed, so the kick keeps the aim the game starts with.
        Body2D ball = rig.Find<Shooter>().ball!;
        rig.MiniGame.One.Invoke();
        rig.World.RunSeconds(1f);

        Assert.Equal(0, rig.PlayerScore);
        // Kicks travel towards positive Y, so a negative speed means the ball has turned back.
        Assert.True(ball.Velocity.Y < 0f);
    }

    [Fact]
    public void The_keeper_walks_to_the_far_post_and_back_in_six_seconds()
    {
        using MiniGameRig rig = BallGames.Started(12);
        GoalKeeper keeper = rig.Find<GoalKeeper>();
        Vector3 start = keeper.Transform.Position;
        rig.World.RunSeconds(3f);
        Assert.Equal(keeper.endPos!.Transform.Position.X, keeper.Transform.Position.X, 2);
        rig.World.RunSeconds(3f);
        Assert.Equal(start.X, keeper.Transform.Position.X, 2);
        // The third leg shows that the walk repeats and does not end once he is back at the start.
        rig.World.RunSeconds(3f);
        Assert.Equal(keeper.endPos.Transform.Position.X, keeper.Transform.Position.X, 2);
    }
}
