/*
 * Drives a Ghost through its Move methods, with a new rig for each test, and checks how far it
 * travels. A press only sets the ghost going, so positions are read after the world has stepped.
 * The first test measures the speed itself; the others use ranges wide enough for small physics
 * differences, yet narrow enough to tell a dash, a walk and a standstill apart.
 */
using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

public sealed class GhostTests
{
    /// <summary>
    /// Units per physics step, not per second: 0.04 / 0.005 gives the factor of eight.
    /// </summary>
    private const float Walk = 0.005f;
    private const float Dash = 0.04f;

    /// <summary>Presses of right at the given seconds, then the speed per physics step over [from, to] seconds after the first.</summary>
    [Theory]
    [InlineData(new[] { 0f }, 0.02f, 0.1f, Dash)]
    [InlineData(new[] { 0f }, 0.2f, 0.5f, Walk)]
    [InlineData(new[] { 0f, 0.1f }, 0.14f, 0.2f, Dash)]
    [InlineData(new[] { 0f, 0.1f }, 0.26f, 0.5f, Walk)]
    public void A_move_dashes_at_eight_times_the_walk_for_an_eighth_of_a_second_from_the_last_press(float[] presses, float from, float to, float speed)
    {
        using MiniGameRig rig = Fixture.Rig();
        Ghost ghost = Fixture.Floater<Ghost>(rig, Vector2.Zero);
        var physics = rig.World.GetService<Physics2DWorld>()!;
        float elapsed = 0f;
        float startX = 0f;
        int startSteps = 0;
        // The 1e-4 margin keeps rounding in the summed time from adding a frame after the end.
        for (int frame = 0; elapsed < to - 1e-4f; frame++)
        {
            foreach (float at in presses)
            {
                // With presses at 0 and 0.1 s the dash lasts until 0.1 + 0.125 = 0.225 s: 0.14 to
                // 0.2 s must still be a dash, though the first press ran out at 0.125 s.
                if (MathF.Abs(at - elapsed) < 1e-4f)
                {
                    ghost.MoveRight();
                }
            }

            // A frame must start at this time, or the average would run from the very beginning.
            if (MathF.Abs(elapsed - from) < 1e-4f)
            {
                startX = Fixture.LocalX(ghost);
                startSteps = physics.StepCount;
            }

            rig.World.Step(Fixture.Step);
            elapsed += Fixture.Step;
        }

        // Dividing by physics steps rather than frames keeps the result independent of how many
        // steps a frame runs.
        float perStep = (Fixture.LocalX(ghost) - startX) / (physics.StepCount - startSteps);
        Assert.Equal(speed, perStep, 4);
    }

    [Fact]
    public void A_ghost_that_hits_a_wall_stops_and_the_next_move_starts_it_again_with_a_dash()
    {
        using MiniGameRig rig = Fixture.Rig();
        Ghost ghost = Fixture.Floater<Ghost>(rig, Vector2.Zero);
        Fixture.Wall(rig, new Vector2(0.5f, 0f), new Vector2(0.2f, 1f));

        ghost.MoveRight();
        Fixture.Run(rig, 3f);
        float stopped = Fixture.LocalX(ghost);
        Assert.InRange(stopped, 0.3f, 0.36f);
        Fixture.Run(rig, 1f);
        Assert.Equal(stopped, Fixture.LocalX(ghost), 3);

        ghost.MoveLeft();
        Fixture.Run(rig, 0.1f);
        // A walk would cover an eighth of a dash, about 0.03 at most, so this range proves the
        // dash came back.
        Assert.InRange(stopped - Fixture.LocalX(ghost), 0.15f, 0.25f);
    }

    [Fact]
    public void Touching_a_coin_does_not_stop_the_ghost()
    {
        using MiniGameRig rig = Fixture.Rig();
        Ghost ghost = Fixture.Floater<Ghost>(rig, Vector2.Zero);
        SceneObject coin = Fixture.Add(rig, "Coin", new Vector2(0.3f, 0f));
        MiniGameTemplate.Box(coin, new Vector2(0.1f, 0.1f), trigger: true);

        ghost.MoveRight();
        Fixture.Run(rig, 2f);
        Assert.True(Fixture.LocalX(ghost) > 0.6f);
    }

    [Fact]
    public void Arrows_pressed_before_the_duel_starts_leave_the_ghost_its_walking_speed()
    {
        using MiniGameRig rig = Fixture.Rig();
        SceneObject obj = Fixture.Add(rig, "Ghost", Vector2.Zero);
        // Switched off before Ghost is added, so the first press reaches a ghost that has never
        // been active.
        obj.SetActive(false);
        MiniGameTemplate.Floating(obj);
        MiniGameTemplate.Box(obj, new Vector2(0.1f, 0.1f), trigger: false);
        obj.Add<AnimationController>();
        Ghost ghost = obj.Add<Ghost>();
        ghost.MoveRight();
        Fixture.Run(rig, 0.5f);

        obj.SetActive(true);
        rig.World.Step(Fixture.Step);
        ghost.MoveUp();
        Fixture.Run(rig, 1f);
        Assert.True(ghost.Transform.LocalPosition.Y > 0.4f);
    }
}
