/*
 * Checks where the avatar stands and faces once the game enters the Home state. Each test changes
 * the map templates first, then sets the state and runs one frame, in which the avatar is moved.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Overworld;

using States = CartridgeDuel.Gameplay.Core.Game.States;

public sealed class HomeSpawnTests
{
    [Fact]
    public void Entering_home_puts_the_avatar_at_the_new_map_start_facing_its_heading()
    {
        using var game = new OverworldGame();
        // Changes all templates, so the result doesn't depend on which one the new map is made
        // from.
        foreach (Map template in game.Test.MapTemplates)
        {
            SceneObject start = game.World.CreateObject(HomeSpawn.StartName, template.Transform);
            start.Transform.LocalPosition = new Vector3(3f, 0f, -7f);
            start.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }

        // A far position and a velocity give the entry something to undo; the velocity must be
        // cleared too.
        game.Character.Transform.Position = new Vector3(20f, 0f, 20f);
        game.Body.Velocity = Vector3.One;
        game.Test.Game.state = States.Home;
        game.World.RunFrames(1);

        Assert.Equal(new Vector3(3f, 0f, -7f), game.Character.Transform.Position);
        Assert.Equal(90f, game.Character.Transform.EulerAngles.Y, 2);
        Assert.Equal(Vector3.Zero, game.Body.Velocity);
    }

    [Fact]
    public void Without_a_start_place_the_avatar_stands_on_the_first_travel_point_facing_the_middle()
    {
        using var game = new OverworldGame();
        foreach (Map template in game.Test.MapTemplates)
        {
            template.travelPosesParent!.Transform.GetChild(0).LocalPosition = new Vector3(-10f, 0f, 0f);
        }

        game.Test.Game.state = States.Home;
        game.World.RunFrames(1);

        Assert.Equal(new Vector3(-10f, 0f, 0f), game.Character.Transform.Position);
        // From (-10, 0, 0) the middle lies towards +x, a quarter turn from the +z that heading 0
        // faces.
        Assert.Equal(90f, game.Character.Transform.EulerAngles.Y, 2);
    }
}
