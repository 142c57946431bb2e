/*
 * Checks that a jump sets the ball's velocity outright instead of adding to it. The ball is built
 * by hand in the fixture's scene, given a starting velocity, made to jump and stepped once; the
 * result is compared with one precomputed velocity.
 */
using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

public sealed class BallGuyTests
{
    private const float Mass = 0.25f;

    /// <summary>The velocity one physics step after the jumps: the push of 30 N over a step, less the step's gravity.</summary>
    private static readonly float s_expected = (30f / Mass * Fixture.Step) - (9.81f * Fixture.Step);

    /// <summary>
    /// With a 0.02 s step, each row expects 2.4 - 0.1962 = 2.2038 upward; two jumps that added up
    /// would give about 4.6.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, 0f, 0f)]
    [InlineData(3, 0f, 0f)]
    [InlineData(1, 0.5f, -3f)]
    [InlineData(1, 0f, 2f)]
    [InlineData(2, -0.4f, -1f)]
    public void Every_jump_throws_the_ball_up_afresh_however_many_in_a_frame_and_whatever_it_was_doing(int jumps, float vx, float vy)
    {
        using MiniGameRig rig = Fixture.Rig();
        SceneObject obj = Fixture.Add(rig, "BallGuy", Vector2.Zero);
        Body2D body = obj.Add<Body2D>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        MiniGameTemplate.Box(obj, new Vector2(0.1f, 0.1f), trigger: false);
        var animator = obj.Add<AnimationController>();
        BallGuy ball = obj.Add<BallGuy>();
        rig.World.Step(Fixture.Step);
        // Set after the first step, so the gravity that step applied is overwritten and stays out
        // of the result.
        body.Velocity = new Vector2(vx, vy);

        for (int i = 0; i < jumps; i++)
        {
            ball.Jump();
        }

        Assert.True(animator.IsTriggerSet("Jump"));
        rig.World.Step(Fixture.Step);
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(s_expected, body.Velocity.Y, 3);
    }
}
