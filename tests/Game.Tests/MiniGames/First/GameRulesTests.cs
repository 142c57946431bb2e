/*
 * Checks single rules of three games, which Started plugs in by number: 1 for jumping, 2 for the
 * ship, 3 for the snake. Each test finds the live objects in the rig, provokes one event by a
 * press, a direct call or a placed object, and runs the world until the effect can be read. A seed
 * can be given where the outcome depends on chance, as with the apples.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The rules of the jumping, ship and snake games, on their real templates.</summary>
public sealed class GameRulesTests
{
    [Fact]
    public void Jump_while_in_the_air_neither_sounds_nor_moves_and_lands_after_the_hop()
    {
        using var rig = Started(1);
        Cowboy cowboy = rig.Find<Cowboy>();
        float ground = cowboy.Transform.Position.Y;
        rig.MiniGame.One.Invoke();
        // Counted after the first jump, so its own sound is included and the press in mid-air must
        // add nothing.
        int sounds = rig.Game.Audio.Calls.Count;
        rig.World.RunSeconds(0.3f);
        rig.MiniGame.One.Invoke();

        Assert.Equal(sounds, rig.Game.Audio.Calls.Count);
        // At 0.3 seconds he is 0.2 above the ground; a second hop taking hold would spoil this
        // height or the landing checked at 0.9 seconds.
        Assert.Equal(ground + 0.2f, cowboy.Transform.Position.Y, 4);
        rig.World.RunSeconds(0.6f);
        Assert.Equal(ground, cowboy.Transform.Position.Y, 4);
    }

    [Fact]
    public void Damage_while_blinking_restarts_the_count_and_ends_shown()
    {
        using var rig = Started(1);
        Cowboy cowboy = rig.Find<Cowboy>();
        SpriteRenderer sprite = cowboy.Get<SpriteRenderer>()!;
        cowboy.Damage(3);
        rig.World.RunSeconds(0.25f);
        cowboy.Damage(3);
        Assert.False(sprite.Enabled);
        // Read straight after the call, with no frame between. Damage(3) hides the sprite at once
        // and leaves 3 - 1 = 2 flashes, whatever remained of the first blink.
        Assert.Equal(2, cowboy.nbOfFlash);

        rig.World.RunSeconds(1f);
        Assert.True(sprite.Enabled);
        Assert.Equal(0, cowboy.nbOfFlash);
        Assert.Equal(0, rig.PlayerScore);
    }

    [Fact]
    public void An_enemy_that_rams_the_ship_explodes_and_scores()
    {
        using var rig = Started(2);
        Ship ship = rig.Find<Ship>();
        SceneObject template = rig.MiniGame.Transform.Find("EnemySpawner")!.Object.Get<Spawner>()!.objectToSpawn!;
        var nose = ship.Transform.Position + new Vector3(0.3f, 0f, 0f);
        EnemyShip enemy = rig.World.Instantiate(template, nose, Quaternion.Identity, rig.MiniGame.Transform).Get<EnemyShip>()!;

        // The variable is never reassigned, so this comparison turns true only because a destroyed
        // enemy compares equal to null.
        Assert.True(rig.World.RunUntil(() => enemy == null, 5f));
        Assert.Equal(1, rig.PlayerScore);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_meal_shows_at_most_two_more_apples_and_hides_none(int seed)
    {
        using var rig = Started(3, seed);
        ApplesManager manager = rig.Find<ApplesManager>();
        int before = Shown(manager);
        Assert.InRange(before, 1, 2);

        for (int meal = 0; meal < 8; meal++)
        {
            manager.EatApple();
            int after = Shown(manager);
            // With 2 apples shown before a meal, 2 to 4 may show after it. EatApple is called
            // directly, so no snake hides an apple in between.
            Assert.InRange(after - before, 0, 2);
            before = after;
        }
    }

    [Fact]
    public void Eating_an_apple_scores_hides_it_and_grows_the_snake()
    {
        using var rig = Started(3);
        Snake snake = rig.Find<Snake>();
        ApplesManager manager = rig.Find<ApplesManager>();
        SceneObject apple = FirstShown(manager);
        Transform group = snake.Transform.Parent!;
        int parts = group.ChildCount;

        // The head is put right on the apple, and the frames after it let the contact be noticed.
        snake.Transform.Position = apple.Transform.Position;
        rig.World.RunFrames(3);

        Assert.Equal(1, rig.PlayerScore);
        Assert.Equal(parts + 1, group.ChildCount);
        // The old child count is the index of the new last part, which must follow the first child
        // of the snake's head.
        Assert.Same(snake.Transform.GetChild(0).Object, group.GetChild(parts).Object.Get<SnakeBody>()!.target);
    }

    private static MiniGameRig Started(int game, int seed = 1)
    {
        var rig = new MiniGameRig(seed);
        rig.Plug(game);
        rig.World.RunFrames(2);
        return rig;
    }

    /// <summary>
    /// Counts each apple's own active flag, whatever the state of its parents.
    /// </summary>
    private static int Shown(ApplesManager manager)
    {
        int shown = 0;
        for (int i = 0; i < manager.Transform.ChildCount; i++)
        {
            shown += manager.Transform.GetChild(i).Object.IsSelfActive ? 1 : 0;
        }

        return shown;
    }

    private static SceneObject FirstShown(ApplesManager manager)
    {
        // The loop has no end condition, so at least one apple must be shown; the game starts with
        // one or two.
        for (int i = 0; ; i++)
        {
            SceneObject apple = manager.Transform.GetChild(i).Object;
            if (apple.IsSelfActive)
            {
                return apple;
            }
        }
    }
}
