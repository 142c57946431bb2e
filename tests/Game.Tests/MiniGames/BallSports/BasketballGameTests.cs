/*
 * Runs game 13 on a rig and checks when the player may throw, which throws score and how the ball
 * changes hands. A press throws the held ball, which moves from the player to the mini-game's root
 * and is simulated from then on, while a new one grows in on the player. Thrown relies on that
 * difference to count balls in flight.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The basketball game's player and hoop on the real template.</summary>
public sealed class BasketballGameTests
{
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.55f, false)]
    [InlineData(0.7f, true)]
    public void A_throw_waits_for_the_next_ball_to_grow_in(float after, bool throws)
    {
        using MiniGameRig rig = BallGames.Started(13);
        rig.MiniGame.One.Invoke();
        rig.World.RunSeconds(after);
        rig.MiniGame.One.Invoke();
        // The remaining time brings each row to 1.5 s before counting. An early press must be
        // dropped, not kept: after one at 0.3 s the next ball has long been ready by then, yet
        // only one may have been thrown.
        rig.World.RunSeconds(1.5f - after);

        Assert.Equal(throws ? 2 : 1, Thrown(rig));
    }

    /// <summary>
    /// The delay is the time from the start of the game to the throw, which picks the point of the
    /// bob where the ball is let go.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 0)]
    [InlineData(0.8f, 0)]
    public void Only_a_throw_near_the_top_of_the_bob_drops_through_the_hoop_and_only_once(float delay, int points)
    {
        using MiniGameRig rig = BallGames.Started(13);
        rig.World.RunSeconds(delay);
        rig.MiniGame.One.Invoke();
        rig.World.RunSeconds(2f);
        Assert.Equal(points, rig.PlayerScore);
    }

    [Fact]
    public void A_thrown_ball_flies_on_its_own_and_the_next_one_rides_the_bob()
    {
        using MiniGameRig rig = BallGames.Started(13);
        BasketPlayer player = rig.Find<BasketPlayer>();
        // Taken before the press, because the player's ball field later holds the next ball.
        Body2D thrown = player.ball!;
        rig.MiniGame.One.Invoke();
        rig.World.RunSeconds(1f);

        Assert.Same(rig.MiniGame.Transform, thrown.Transform.Parent);
        Assert.NotEqual(thrown, player.ball);
        Assert.Same(player.Transform, player.ball!.Transform.Parent);
        // The held ball must stay out of the simulation to ride with the player; full scale shows
        // it has finished growing within the second.
        Assert.False(player.ball.Simulated);
        Assert.Equal(Vector3.One, player.ball.Transform.LocalScale);
    }

    [Fact]
    public void Waiting_with_the_ball_never_scores()
    {
        using MiniGameRig rig = BallGames.Started(13);
        rig.World.RunSeconds(10f);
        Assert.Equal(0, rig.PlayerScore);
    }

    private static int Thrown(MiniGameRig rig)
    {
        int thrown = 0;
        Transform root = rig.MiniGame.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            SceneObject obj = root.GetChild(i).Object;
            Body2D? body = obj.Get<Body2D>();
            // Both conditions matter: the name leaves out other bodies, and being simulated marks
            // a ball that has been let go.
            thrown += obj.Name.Contains("Ball", StringComparison.Ordinal) && body != null && body.Simulated ? 1 : 0;
        }

        return thrown;
    }
}
