using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;

namespace CartridgeDuel.Game.Tests.Console;

/// <summary>Keys as separate fingers on the gamepad: an arrow held with A presses both, as two thumbs would.</summary>
public sealed class KeyChordTests
{
    [Theory]
    [InlineData(Key.Up)]
    [InlineData(Key.Down)]
    public void An_arrow_held_with_a_repeats_while_a_acts_once_in_the_frame_its_key_goes_down(Key arrow)
    {
        using var scene = new DuelScene();
        scene.Target(2);
        PadCounter counter = scene.PlugMiniGame();
        int Arrows() => arrow == Key.Up ? counter.ups : counter.downs;

        scene.KeyDown(arrow);
        scene.World.Step(1f / 60f);
        Assert.Equal((2, 0), (Arrows(), counter.ones));

        // The reaction frame: A acts in the very frame its key goes down, with the arrow still held.
        scene.KeyDown(Key.Z);
        scene.World.Step(1f / 60f);
        Assert.Equal((3, 1), (Arrows(), counter.ones));
        Assert.True(scene.Pad.one!.IsHeld && (arrow == Key.Up ? scene.Pad.upArrow! : scene.Pad.downArrow!).IsHeld);

        scene.World.Step(1f / 60f);
        scene.KeyUp(Key.Z);
        scene.World.Step(1f / 60f);
        Assert.Equal((5, 1, 1), (Arrows(), counter.ones, counter.releases));

        scene.KeyUp(arrow);
        scene.World.Step(1f / 60f);
        scene.World.Step(1f / 60f);
        Assert.Equal((5, 1, 2), (Arrows(), counter.ones, counter.releases));
    }

    [Fact]
    public void A_held_key_acts_once_however_long_it_is_held()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        PadCounter counter = scene.PlugMiniGame();

        scene.KeyDown(Key.X);
        scene.World.Step(1f / 60f);
        Assert.Equal(1, counter.twos);
        scene.World.RunFrames(30, 1f / 60f);
        scene.KeyUp(Key.X);
        scene.World.Step(1f / 60f);
        Assert.Equal(1, counter.twos);
    }
}
