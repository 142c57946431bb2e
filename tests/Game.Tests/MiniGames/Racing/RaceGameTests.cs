/*
 * Plugs in the complete race game, so the bar, its fill sprite and the warning come from the real
 * template and not from hand-made objects. One test taps the runner directly until the warning
 * shows and then measures the fill on screen; the other plays whole duels through the scripted
 * Sprinter.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

public sealed class RaceGameTests
{
    [Fact]
    public void The_stamina_bar_shrinks_towards_its_left_edge_and_its_warning_flashes_the_colour_alone()
    {
        using var rig = new MiniGameRig();
        rig.Plug(RaceGame.Entry);
        rig.World.Step(1f / 60f);
        Dino dino = rig.Find<Dino>();
        Transform bar = dino.fillBar!.Transform;
        SpriteRenderer fill = bar.Find("Fill")!.Object.Get<SpriteRenderer>()!;
        float left = bar.Position.X;
        Color rested = default;
        for (int frame = 0; !dino.danger!.IsSelfActive && frame < 600; frame++)
        {
            if (frame % 6 == 0)
            {
                dino.Sprint();
            }

            rig.World.Step(1f / 60f);
            // Taken at half a second, well before the warning: draining from 1 to 0.35 at 0.3 a
            // second takes about 2.2 s, or 130 frames.
            if (frame == 30)
            {
                rested = fill.Color;
            }
        }

        // Ten frames give the flash time to change the colour and drain at most 0.05, which keeps
        // the stamina within the range below.
        rig.World.RunFrames(10, 1f / 60f);
        Assert.True(dino.danger.IsSelfActive);
        Assert.InRange(dino.Stamina, 0.25f, 0.35f);
        Assert.Equal(dino.Stamina, bar.LocalScale.X);
        float halfWidth = fill.Sprite!.WorldSize.X * bar.LocalScale.X / 2f;
        // The fill is placed by its centre, so its left edge is the centre minus half the scaled
        // width. That edge must still be at the bar's own position, recorded before any shrinking.
        Assert.Equal(left, fill.Transform.Position.X - halfWidth, 3);
        Assert.NotEqual(rested, fill.Color);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_runner_tapping_twice_a_second_loses_the_race_to_rank_two(int seed)
    {
        using var rig = new MiniGameRig(seed);
        rig.Plug(RaceGame.Entry);
        Assert.False(rig.Duel(2, RacingPlayers.Sprinter(2f, rests: true)));
    }
}
