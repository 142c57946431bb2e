/*
 * Pins down how values reach the settings store: under which key, in which form, and when a
 * default applies. The tests write through game.Data and look at the raw game.Store, or plant a
 * raw value and read it through game.Data. Existing saves depend on these exact keys and texts, so
 * a change that breaks one of these checks also makes stored progress unreadable.
 */
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Game.Tests.Foundation;

public sealed class PrefixedStoreTests
{
    [Fact]
    public void A_logical_key_is_stored_with_the_version_appended()
    {
        using var game = new TestGame();

        game.Data.SetInt("CANDY", 5);

        Assert.Equal("CANDY1", game.Data.GetKey("CANDY"));
        Assert.Equal(5, game.Store.GetInt("CANDY1", -1));
        Assert.True(game.Data.HasKey("CANDY"));
        // The version is added to whatever name is passed, so asking for "CANDY1" looks for
        // "CANDY11", which does not exist.
        Assert.False(game.Data.HasKey("CANDY1"));
        // The publisher's data object builds the same key over the same store, so both sides see
        // one value.
        Assert.Equal(5, game.QuarnData.GetInt("CANDY", -1));
    }

    /// <summary>
    /// The default counts only when the key is missing. A stored 2 or -1 reads as false even with a
    /// default of true, because the value is compared with 1 and not with zero.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void A_bool_is_true_only_for_a_stored_one(int? stored, bool defaultValue, bool expected)
    {
        using var game = new TestGame();
        if (stored is int value)
        {
            // Written straight to the store, so the key must carry the version that Data would
            // have added.
            game.Store.SetInt("FLAG1", value);
        }

        Assert.Equal(expected, game.Data.GetBool("FLAG", defaultValue));
    }

    [Fact]
    public void Bools_are_written_as_one_and_zero()
    {
        using var game = new TestGame();

        game.Data.SetBool("ON", true);
        game.Data.SetBool("OFF", false);

        Assert.Equal(1, game.Store.GetInt("ON1", -1));
        Assert.Equal(0, game.Store.GetInt("OFF1", -1));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Delete_all_erases_every_key_only_when_forced(bool force, bool kept)
    {
        using var game = new TestGame();
        game.Data.SetInt("LEVEL", 3);
        // A key that does not follow the naming of game.Data, to show that a forced erase empties
        // the whole store and not just its own keys.
        game.Store.SetString("otherPrefixKEY7", "x");

        game.Data.DeleteAll(force);

        Assert.Equal(kept, game.Data.HasKey("LEVEL"));
        Assert.Equal(kept, game.Store.Has("otherPrefixKEY7"));
    }

    /// <summary>
    /// Property names and their order are part of the saved format, so renaming or reordering the
    /// fields of DataContainer changes the stored text.
    /// </summary>
    [Fact]
    public void Objects_are_stored_as_compact_json_with_fields_in_declaration_order()
    {
        using var game = new TestGame();

        game.Data.SetObject("LIST", new List<int> { 0, 3, 7 });
        game.Data.SetObject("EMPTY", new List<int>());
        game.Data.SetObject("SLOTS", new List<DataContainer> { new() { nbGame = 4, Reward = 2 } });

        Assert.Equal("[0,3,7]", game.Store.GetString("LIST1"));
        Assert.Equal("[]", game.Store.GetString("EMPTY1"));
        Assert.Equal("[{\"nbGame\":4,\"Reward\":2}]", game.Store.GetString("SLOTS1"));
        DataContainer slot = Assert.Single(game.Data.GetObject<List<DataContainer>>("SLOTS", "[]"));
        Assert.Equal((4, 2), (slot.nbGame, slot.Reward));
    }

    [Fact]
    public void Reading_accepts_any_valid_json_of_the_same_shape()
    {
        using var game = new TestGame();
        // Spaces and line breaks are allowed when reading, although writing produces none.
        game.Store.SetString("LIST1", " [ 1 ,\n 2 ] ");

        Assert.Equal([1, 2], game.Data.GetObject<List<int>>("LIST", "[]"));
    }

    /// <summary>
    /// An empty default gives an empty list rather than null or an error, and reading a default
    /// does not save it, so the key stays missing.
    /// </summary>
    [Fact]
    public void The_default_text_is_parsed_only_for_a_missing_key()
    {
        using var game = new TestGame();

        Assert.Equal([4], game.Data.GetObject<List<int>>("LIST", "[4]"));
        Assert.Empty(game.Data.GetObject<List<int>>("LIST", ""));
        Assert.False(game.Data.HasKey("LIST"));
    }

    /// <summary>
    /// The text is a plain array with no enclosing object, and an empty array becomes "[]", which
    /// can be read back.
    /// </summary>
    [Fact]
    public void The_array_wrapper_gives_bare_json_array_text_and_reads_it_back()
    {
        Assert.Equal("[1,2]", JsonArrayWrapper.ToJson(new[] { 1, 2 }));
        Assert.Equal("[]", JsonArrayWrapper.ToJson(Array.Empty<int>()));
        Assert.Equal([1, 2], JsonArrayWrapper.FromJson<int>("[1,2]"));
        Assert.Equal(["a", "b"], JsonArrayWrapper.FromJson<string>(JsonArrayWrapper.ToJson(new[] { "a", "b" })));
    }
}
