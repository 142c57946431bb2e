/*
 * Builds the whole game scene without a window, lets a BenchDirector press keys in it, and checks
 * the state the game ends in. Each test hands the director a callback to Hold, which passes a key
 * to both the keyboard state and a FingerDriver. RunUntilReached then repeats Step, which updates
 * the finger and the world, until the director reports its scene reached. World, bindings and
 * finger are made anew in each test, so no held key carries over.
 */
using System.Numerics;
using CartridgeDuel.Bench.Scripted;
using CartridgeDuel.Content;
using CartridgeDuel.Desktop.Input;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Overworld;
using GameRoot = CartridgeDuel.Gameplay.Core.Game;

namespace CartridgeDuel.Desktop.Tests.Bench;

/// <summary>The benchmark's scripts drive the real scene, headless, with keys as a player would.</summary>
[Collection(SceneCollection.Name)]
public sealed class BenchDirectorTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_town_script_presses_play_and_walks_the_player_away()
    {
        using var world = BuildScene();
        var keys = world.RequireService<KeyBindings>();
        var finger = new FingerDriver(world.Pointer);
        BenchDirector director = BenchContent.AddDirector(world, BenchScene.Town, (key, down) => Hold(world, finger, keys, key, down));
        // RunFrames steps the world without updating the finger, and these three frames are not in
        // the count RunUntilReached returns.
        world.RunFrames(3);

        int frames = RunUntilReached(world, director, finger, keys);
        Character character = world.Scene.FindComponent<Player>()!.character!;
        // Read only after the scene is reached, so the distance checked below is what the player
        // covers in the next 120 steps, two seconds of game time.
        Vector3 start = character.Transform.Position;
        for (int i = 0; i < 120; i++)
        {
            Step(world, finger, keys);
        }

        // One second of game time, far tighter than the 600 frames at which RunUntilReached gives
        // up.
        Assert.True(frames < 60, $"reached after {frames} frames");
        Assert.Equal(GameRoot.States.Playing, world.Scene.FindComponent<GameRoot>()!.state);
        Assert.True(Vector3.Distance(start, character.Transform.Position) > 1f, "the player did not walk");
    }

    [Fact]
    public void The_duel_script_walks_up_to_the_first_challenger_and_presses_fight()
    {
        using var world = BuildScene();
        var keys = world.RequireService<KeyBindings>();
        var finger = new FingerDriver(world.Pointer);
        BenchDirector director = BenchContent.AddDirector(world, BenchScene.Duel, (key, down) => Hold(world, finger, keys, key, down));
        world.RunFrames(3);

        RunUntilReached(world, director, finger, keys);

        GameRoot game = world.Scene.FindComponent<GameRoot>()!;
        Assert.Equal(GameRoot.States.Playing, game.state);
        Assert.True(game.miniGame != null && game.miniGame.Object.IsActiveInHierarchy, "no duel is on");
    }

    [Fact]
    public void The_home_script_is_there_at_once_and_presses_nothing()
    {
        using var world = BuildScene();
        var keys = world.RequireService<KeyBindings>();
        var finger = new FingerDriver(world.Pointer);
        BenchDirector director = BenchContent.AddDirector(world, BenchScene.Home, (key, down) => Hold(world, finger, keys, key, down));
        world.RunFrames(3);

        RunUntilReached(world, director, finger, keys);
        // Half a second more after arrival: a script that pressed play late would have left the
        // Home state by the check below.
        for (int i = 0; i < 30; i++)
        {
            Step(world, finger, keys);
        }

        Assert.Equal(GameRoot.States.Home, world.Scene.FindComponent<GameRoot>()!.state);
    }

    private static World BuildScene()
    {
        var world = new World(new WorldOptions { Seed = 5, ScreenWidth = 540, ScreenHeight = 1163 });
        // The services go in before GameScene.Build, since the scene's behaviours look them up in
        // the world. The store in memory keeps settings on disk out of the run, and with ads off
        // no interstitial can come between the script and the scene.
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new Gameplay.Publisher.PublisherOptions { Ads = Gameplay.Publisher.AdsMode.Off });
        world.AddService(new KeyBindings());
        GameScene.Build(world);
        return world;
    }

    private static int RunUntilReached(World world, BenchDirector director, FingerDriver finger, KeyBindings keys)
    {
        int frames = 0;
        // The limit of 600 frames, ten seconds of game time, makes a script that never arrives
        // fail the assertion instead of looping for ever. The result is 0 when the director had
        // already arrived.
        while (!director.Reached && frames < 600)
        {
            Step(world, finger, keys);
            frames++;
        }

        Assert.True(director.Reached, "the scene was not reached");
        return frames;
    }

    private static void Step(World world, FingerDriver finger, KeyBindings keys)
    {
        // The finger goes first, so that the world's step sees the pointer where this frame's keys
        // put it.
        finger.Update(Frame, new Vector2(world.Screen.Width, world.Screen.Height), keys);
        world.Step(Frame);
    }

    /// <summary>What the window's input does with a held key: the keyboard state and the finger both hear it.</summary>
    private static void Hold(World world, FingerDriver finger, KeyBindings keys, Key key, bool down)
    {
        // Only a change of state goes through: a key asked down on ten frames running gives one
        // Press and one KeyDown.
        if (down == world.Keyboard.IsHeld(key))
        {
            return;
        }

        if (down)
        {
            world.Keyboard.Press(key);
            finger.KeyDown(key, keys);
        }
        else
        {
            world.Keyboard.Release(key);
            finger.KeyUp(key);
        }
    }
}
