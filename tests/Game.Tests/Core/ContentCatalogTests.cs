/*
 * Checks how the game's resources choose maps, mini games and cartridge sprites from the saved
 * counters or a given number. Each test builds its own TestGame, writes LEVEL1 or CHALLENGE1 to
 * the store where the choice depends on it, and compares the result by reference with the
 * registered templates. Maps and duels follow their counter at first and are drawn at random
 * later, while explicit numbers wrap around.
 */
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Game.Tests.Core;

public sealed class ContentCatalogTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    public void Levels_take_the_maps_in_order_while_they_last(int level, int expectedMap)
    {
        using var game = new TestGame();
        game.Store.SetInt("LEVEL1", level);

        Assert.Same(game.MapTemplates[expectedMap], game.Resources.GetMap());
    }

    /// <summary>
    /// Level 5 is past the four maps, so the choice is random, yet map 0 is left out: 40 seeds
    /// together give just 1, 2 and 3.
    /// </summary>
    [Fact]
    public void Past_the_last_map_a_seeded_random_one_from_the_first_allowed_on_is_taken()
    {
        static int MapFor(int seed)
        {
            using var game = new TestGame(new TestGameOptions { Seed = seed });
            game.Store.SetInt("LEVEL1", 5);
            return game.MapTemplates.IndexOf(game.Resources.GetMap()!);
        }

        int[] maps = Enumerable.Range(1, 40).Select(MapFor).ToArray();

        Assert.Equal([1, 2, 3], maps.Distinct().Order());
        // Seeds start at 1, so index 6 holds the result of seed 7. A new game with that seed must
        // choose the same map.
        Assert.Equal(maps[6], MapFor(7));
    }

    [Fact]
    public void The_chosen_map_stays_until_it_is_cleared()
    {
        using var game = new TestGame();
        Map? first = game.Resources.GetMap();

        // The level is now 2, but mapLast still holds the first choice and wins over the counter.
        // Only after it is set to null does GetMap read the level again and give map 1.
        game.Data.NextLevel();
        Assert.Same(first, game.Resources.GetMap());

        game.Resources.mapLast = null;
        Assert.Same(game.MapTemplates[1], game.Resources.GetMap());
    }

    /// <summary>
    /// The index is the counter less one: 2 gives game 1 and 3 gives game 2, neither of which is in
    /// the owned list 0, 4, 6.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Early_duels_take_the_game_of_their_counter_even_when_not_owned(int counter, int expected)
    {
        using var game = new TestGame(new TestGameOptions { MiniGames = 7 });
        game.Data.SetGames([0, 4, 6]);
        game.Store.SetInt("CHALLENGE1", counter);

        Assert.Same(game.MiniGameTemplates[expected], game.Resources.GetMiniGame());
    }

    [Fact]
    public void Later_duels_draw_among_the_owned_games()
    {
        using var game = new TestGame(new TestGameOptions { MiniGames = 7 });
        game.Data.SetGames([0, 4, 6]);
        game.Store.SetInt("CHALLENGE1", 4);
        var seen = new HashSet<int>();

        // With three owned games, 200 draws make missing one by chance practically impossible,
        // while an unowned one would show up in the set.
        for (int i = 0; i < 200; i++)
        {
            seen.Add(game.MiniGameTemplates.IndexOf(game.Resources.GetMiniGame()!));
        }

        Assert.Equal([0, 4, 6], seen.Order());
    }

    /// <summary>
    /// Three sprites and three games are registered by default, so 7 gives 7 - 2 * 3 = 1 and 5
    /// gives 2.
    /// </summary>
    [Fact]
    public void A_number_past_the_end_wraps_to_the_start()
    {
        using var game = new TestGame();

        Assert.Same(game.CartSprites[0], game.Resources.GetCartSprite(3));
        Assert.Same(game.CartSprites[1], game.Resources.GetCartSprite(7));
        Assert.Same(game.MiniGameTemplates[2], game.Resources.GetMiniGame(5));
    }

    [Fact]
    public void A_kind_without_content_gives_none()
    {
        using var game = new TestGame(new TestGameOptions { Maps = 0, MiniGames = 0, CartSprites = 0 });
        // Level 5 takes GetMap to its random branch, which must also cope with an empty list.
        game.Store.SetInt("LEVEL1", 5);

        Assert.Null(game.Resources.GetMap());
        Assert.Null(game.Resources.GetMiniGame());
        Assert.Null(game.Resources.GetCartSprite(0));
        Assert.Null(game.Resources.GetGameSprite(2));
        Assert.Null(game.Resources.GetCartObj(1));
    }

    [Fact]
    public void An_item_is_loaded_once_and_kept()
    {
        using var game = new TestGame();
        int built = 0;
        var first = new Sprite("Cartridge1", new Texture("Cartridge1", 1, 1));
        game.Registry.RegisterLazy("CartridgesImg/Cartridge1", () =>
        {
            built++;
            return first;
        });

        Assert.Same(first, game.Resources.GetCartSprite(1));
        // Replacing the registration after the first load must have no effect, because the loaded
        // sprite is kept. Number 4 wraps to the same entry as 1, so it may not run the factory
        // again either.
        game.Registry.Register("CartridgesImg/Cartridge1", new Sprite("Other", new Texture("Other", 1, 1)));

        Assert.Same(first, game.Resources.GetCartSprite(1));
        Assert.Same(first, game.Resources.GetCartSprite(4));
        Assert.Equal(1, built);
    }

    [Fact]
    public void A_map_copy_collects_the_travel_points_of_its_own_hierarchy()
    {
        using var game = new TestGame();
        game.Start();

        Map map = game.Game.map!;

        Assert.Equal(["Point0", "Point1"], map.travelPoses.Select(p => p.Name));
        // The points sit two levels below the map's own object. Comparing that ancestor with the
        // copy shows that they are not the template's points.
        Assert.All(map.travelPoses, p => Assert.Equal(map.Object, p.Transform.Parent!.Parent!.Object));
        Assert.Empty(game.MapTemplates[0].travelPoses);
    }
}
