/*
 * Checks what DataManager reads from and writes to the settings store. Most tests use a TestGame
 * and look at both sides, the value the manager returns and the raw entry under its key, because
 * the stored format must stay readable by later runs. Lists are stored as JSON, and unreadable
 * ones are moved aside on the first read. The last test goes through a real SQLite file and two
 * separate sessions.
 */
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Core;

public sealed class ProgressStoreTests
{
    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        using var game = new TestGame();
        DataManager data = game.Data;

        Assert.Equal(1, data.GetLevel());
        Assert.Equal(1, data.GetChallenge());
        Assert.Equal(0, data.GetCandy());
        Assert.Equal(0, data.GetLastLvlUnlock());
        Assert.Equal("Player", data.GetPseudo());
        Assert.Equal(-1, data.GetNumCharacter());
        Assert.Empty(data.GetDataShop());
        // These two checks must come before GetGames: reading the shop leaves the store untouched,
        // but the first read of the owned games writes the starting list.
        Assert.False(game.Store.Has("SHOPDATA1"));
        Assert.False(game.Store.Has("GAMES1"));

        Assert.Equal([0], data.GetGames());
        Assert.Equal("[0]", game.Store.GetString("GAMES1"));
    }

    /// <summary>
    /// Game 0 is there from the start, so adding 5 twice gives [0,5]. In the last case the repeated
    /// 4 and the 0 are ignored and the others follow in the order they were added.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, "[0]")]
    [InlineData(new[] { 5, 5 }, "[0,5]")]
    [InlineData(new[] { 4, 2, 4, 0, 7 }, "[0,4,2,7]")]
    public void Added_games_keep_their_order_and_are_stored_once(int[] added, string stored)
    {
        using var game = new TestGame();

        foreach (int i in added)
        {
            game.Data.AddGames(i);
        }

        Assert.Equal(stored, game.Store.GetString("GAMES1"));
    }

    /// <summary>
    /// A null start leaves the key absent, so the counter begins at its default of 1. Going back
    /// stops at 1: from -2 the result is 1 and not -3, and from an absent key the 1 is still
    /// written.
    /// </summary>
    [Theory]
    [InlineData("NextLevel", null, 2)]
    [InlineData("NextLevel", 6, 7)]
    [InlineData("PrevLevel", null, 1)]
    [InlineData("PrevLevel", 4, 3)]
    [InlineData("PrevLevel", -2, 1)]
    [InlineData("NextChallenge", null, 2)]
    [InlineData("PrevChallenge", null, 1)]
    [InlineData("PrevChallenge", 9, 8)]
    public void Counters_store_and_return_the_new_value(string operation, int? start, int expected)
    {
        using var game = new TestGame();
        string key = operation.EndsWith("Level", StringComparison.Ordinal) ? "LEVEL1" : "CHALLENGE1";
        if (start is int value)
        {
            game.Store.SetInt(key, value);
        }

        int returned = operation switch
        {
            "NextLevel" => game.Data.NextLevel(),
            "PrevLevel" => game.Data.PrevLevel(),
            "NextChallenge" => game.Data.NextChallenge(),
            _ => game.Data.PrevChallenge(),
        };

        Assert.Equal(expected, returned);
        // The fallback of -100 matches no expected value, so a counter that was returned but not
        // stored fails here.
        Assert.Equal(expected, game.Store.GetInt(key, -100));
    }

    [Fact]
    public void Character_zero_is_marked_unlocked_by_every_query()
    {
        using var game = new TestGame();

        // Asking about character 3 also writes the flag of character 0, which is why the next line
        // finds it before 0 was ever asked about. The character's number stands between the name
        // and the final 1 of the key.
        Assert.False(game.Data.IsUnlockNumCharacter(3));
        Assert.Equal(1, game.Store.GetInt("NUMCHARACTER01", -1));
        Assert.True(game.Data.IsUnlockNumCharacter(0));

        game.Data.UnlockNumCharacter(3);
        Assert.True(game.Data.IsUnlockNumCharacter(3));
        Assert.Equal(1, game.Store.GetInt("NUMCHARACTER31", -1));
    }

    /// <summary>
    /// The setter has no lower limit, and the coin display must follow it at once, without a frame
    /// being run.
    /// </summary>
    [Fact]
    public void Setting_candy_stores_it_unclamped_and_refreshes_the_counter()
    {
        using var game = new TestGame();

        game.Data.SetCandy(-3);

        Assert.Equal(-3, game.Store.GetInt("CANDY1", 0));
        Assert.Equal(-3, game.MenuCoin.DisplayedCandy);
        game.Data.SetCandy(40);
        Assert.Equal(40, game.MenuCoin.DisplayedCandy);
    }

    [Fact]
    public void The_shop_state_round_trips_in_order()
    {
        using var game = new TestGame();
        var slots = new List<DataContainer> { new() { nbGame = 9, Reward = 1 }, new() { nbGame = 3, Reward = 0 } };

        game.Data.SetDataShop(slots);

        // The exact text is compared because the property names are part of the save format:
        // renaming a field of DataContainer would make existing shop entries unreadable.
        Assert.Equal("[{\"nbGame\":9,\"Reward\":1},{\"nbGame\":3,\"Reward\":0}]", game.Store.GetString("SHOPDATA1"));
        Assert.Equal([(9, 1), (3, 0)], game.Data.GetDataShop().Select(s => (s.nbGame, s.Reward)));
    }

    /// <summary>
    /// Covers broken JSON as well as valid JSON that is not a list.
    /// </summary>
    [Theory]
    [InlineData("[0,")]
    [InlineData("{\"nbGame\":1}")]
    [InlineData("null")]
    [InlineData("")]
    public void Damaged_owned_games_are_kept_aside_and_read_as_a_fresh_list(string damaged)
    {
        using var game = new TestGame();
        game.Store.SetString("GAMES1", damaged);

        Assert.Equal([0], game.Data.GetGames());
        // The first read has already replaced the entry with [0], so the second finds a sound
        // list. That is why one log line is expected for two reads.
        Assert.Equal([0], game.Data.GetGames());

        Assert.Equal("[0]", game.Store.GetString("GAMES1"));
        Assert.Equal(damaged, game.Store.GetString("GAMES1.damaged", "none"));
        Assert.Single(game.Log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike the owned games, the shop has no starting list to write, so its entry is removed. The
    /// second read then finds nothing and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("[{\"nbGame\":")]
    [InlineData("7")]
    public void A_damaged_shop_state_is_kept_aside_and_reads_as_empty(string damaged)
    {
        using var game = new TestGame();
        game.Store.SetString("SHOPDATA1", damaged);

        Assert.Empty(game.Data.GetDataShop());
        Assert.Empty(game.Data.GetDataShop());

        Assert.False(game.Store.Has("SHOPDATA1"));
        Assert.Equal(damaged, game.Store.GetString("SHOPDATA1.damaged", "none"));
        Assert.Single(game.Log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_survives_closing_and_reopening_the_save_file()
    {
        using var folder = new TempDirectory();
        // The inner using is disposed first, so the game is closed before its store, and both are
        // closed before the file is opened again below.
        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store }))
        {
            game.Data.NextLevel();
            game.Data.NextLevel();
            game.Data.NextChallenge();
            game.Data.SetCandy(125);
            game.Data.AddGames(6);
            game.Data.AddGames(2);
            game.Data.SetDataShop([new DataContainer { nbGame = 6, Reward = 2 }]);
            // A name outside ASCII shows that text survives the file unchanged.
            game.Data.SetPseudo("小明");
            game.Data.SetLastLvlUnlock(3);
            game.Data.ForceSave();
        }

        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store }))
        {
            // Two steps up from the default 1 give level 3, and one gives challenge 2. The games
            // read 0, 6, 2 because 0 was there before the two were added.
            Assert.Equal(3, game.Data.GetLevel());
            Assert.Equal(2, game.Data.GetChallenge());
            Assert.Equal(125, game.Data.GetCandy());
            Assert.Equal([0, 6, 2], game.Data.GetGames());
            Assert.Equal((6, 2), game.Data.GetDataShop().Select(s => (s.nbGame, s.Reward)).Single());
            Assert.Equal("小明", game.Data.GetPseudo());
            Assert.Equal(3, game.Data.GetLastLvlUnlock());
        }
    }
}
