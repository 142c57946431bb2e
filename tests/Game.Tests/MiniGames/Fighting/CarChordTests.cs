/*
 * Presses keyboard keys in a whole duel scene and checks which part of the car loses health. Plug
 * builds the car game, copies it into the scene and makes it the current mini-game, so that key
 * events reach its fighter. Each key change needs a step of the world after it to take effect.
 */
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Console;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Fighting;

/// <summary>The car game played from the keyboard through the real gamepad: each held key is a finger of its own.</summary>
public sealed class CarChordTests
{
    /// <summary>The keys held before A goes down, and the part of the car (roof, body, bonnet, wheels) the strike wears.</summary>
    [Theory]
    [InlineData(Key.Up, 0)]
    [InlineData(Key.Down, 3)]
    [InlineData(Key.Left, 2)]
    [InlineData(null, 2)]
    public void An_arrow_held_with_a_picks_the_strike(Key? arrow, int part)
    {
        using var scene = new DuelScene();
        Car car = Plug(scene);
        if (arrow is Key held)
        {
            scene.KeyDown(held);
            // The arrow is already held for two steps when A goes down, so the strike finds the
            // stance set.
            scene.World.Step(1f / 60f);
            scene.World.Step(1f / 60f);
        }

        scene.KeyDown(Key.Z);
        scene.World.Step(1f / 60f);

        // Starts from the full healths and takes one from the part struck: Down gives 5, 10, 5, 4.
        int[] expected = [5, 10, 5, 5];
        expected[part]--;
        Assert.Equal(expected, car.healths);
        Assert.Equal(1, scene.Player.score);
    }

    [Fact]
    public void Letting_go_of_the_arrow_brings_the_next_strike_back_to_a_punch_and_b_kicks_alone()
    {
        using var scene = new DuelScene();
        Car car = Plug(scene);

        scene.KeyDown(Key.Up);
        scene.World.Step(1f / 60f);
        scene.KeyUp(Key.Up);
        // This step without the arrow lets the stance fall back to the middle before A is pressed.
        scene.World.Step(1f / 60f);
        scene.KeyDown(Key.Z);
        scene.World.Step(1f / 60f);
        scene.KeyUp(Key.Z);
        scene.World.Step(1f / 60f);
        scene.KeyDown(Key.X);
        scene.World.Step(1f / 60f);

        // Z, with no arrow held, punches the bonnet from 5 to 4, and X kicks the roof from 5 to 4
        // by itself.
        Assert.Equal(new[] { 4, 10, 4, 5 }, car.healths);
        Assert.Equal(2, scene.Player.score);
    }

    private static Car Plug(DuelScene scene)
    {
        scene.Target(2);
        SceneObject template = MiniGameCatalog.Build(scene.World, ConsoleScreen.CreateTarget(), CarGame.Entry);
        SceneObject copy = scene.World.Instantiate(template);
        scene.Game.miniGame = copy.Get<MiniGame>();
        scene.World.Step(1f / 60f);
        scene.World.Step(1f / 60f);
        return copy.FindInChildren<Car>()!;
    }
}
