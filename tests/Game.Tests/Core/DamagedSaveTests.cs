/*
 * Checks the repair of saved values at start-up. The tests of stored values fill a
 * MemorySettingsStore before they create the TouchPlayer, because the repair runs while that app
 * starts, and then look at the same store, at the app's data and at its log. A repaired value
 * leaves its old text under the key with ".damaged" added, and one "[DATA]" line in the log.
 */
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Core;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>Saved values that would make the game unplayable are repaired once at start-up, the originals kept aside.</summary>
public sealed class DamagedSaveTests
{
    // Stands for a list of a million entries, built in the test so that the case's name stays short.
    private const string Million = "[0, then a million 1s]";

    /// <summary>
    /// Key, stored value, value after start-up. In "[3,2,2,-7,99,1]" the second 2, the -7 and the
    /// 99 are dropped, the missing game 0 is put in front, and the rest keep their order:
    /// "[0,3,2,1]".
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { "GAMES1", "[]", "[0]" },
        { "GAMES1", "[0,-1]", "[0]" },
        { "GAMES1", "[3,2,2,-7,99,1]", "[0,3,2,1]" },
        { "GAMES1", Million, "[0,1]" },
        { "LEVEL1", "0", "1" },
        { "LEVEL1", "-5", "1" },
        { "CHALLENGE1", "-1", "1" },
        { "CANDY1", "-3", "0" },
        { "LASTLVLUNLOCK1", "-2", "0" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_value_is_repaired_at_start_up_and_the_game_plays(string key, string stored, string repaired)
    {
        var store = new MemorySettingsStore();
        if (stored == Million)
        {
            stored = "[0," + string.Join(",", Enumerable.Repeat(1, 1_000_000)) + "]";
        }

        // A leading bracket marks a list, which is stored as a string; the others go in as
        // integers, since a number stored as a string would itself count as damage.
        bool list = stored.StartsWith('[');
        if (list)
        {
            store.SetString(key, stored);
        }
        else
        {
            store.SetInt(key, int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        }

        using var app = new TouchPlayer(3, store);

        Assert.Equal(repaired, list ? store.GetString(key) : store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // `stored` was replaced by the full text in the million case, so the copy set aside must
        // hold all of it, not a shortened form.
        Assert.Equal(stored, store.GetString(key + ".damaged"));
        Assert.Single(app.Log.Lines, l => l.Contains("[DATA]", StringComparison.Ordinal) && l.Contains(key, StringComparison.Ordinal));
        app.Tap(app.Game.menuHome!.bPlay);
        Assert.Equal(Game.States.Playing, app.Game.state);
        Assert.NotNull(app.Game.map);

        // The game choice offers one button per owned game, each of which plugs a game that exists.
        MenuSelectGame choice = app.Hud.menuSelectGame!;
        choice.Display();
        var buttons = new List<SelectGameButton>();
        choice.Content!.CollectInChildren(buttons);
        Assert.Equal(app.Data.GetGames().Count, buttons.Count);
        Assert.Contains(0, app.Data.GetGames());
        choice.Hide();
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    [Theory]
    [InlineData("[{\"nbGame\":1,\"Reward\":2}]", true)]
    [InlineData("[{\"nbGame\":1,\"Reward\":1}]", false)]
    public void A_full_advertisement_count_whose_game_is_not_owned_gives_the_game_at_start_up(string shop, bool given)
    {
        // The catalog asks two advertisements for game 1.
        var store = new MemorySettingsStore();
        store.SetString("SHOPDATA1", shop);

        using var app = new TouchPlayer(3, store);

        Assert.Equal(given, app.Data.GetGames().Contains(1));
        // Two advertisements are a valid count for game 1, so the shop value is not rewritten;
        // only the list of owned games gains the game.
        Assert.Equal(shop, store.GetString("SHOPDATA1"));
        Assert.Equal(given ? 1 : 0, app.Log.Lines.Count(l => l.Contains("[DATA]", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_sound_save_is_left_as_it_is_and_nothing_is_logged()
    {
        var store = new MemorySettingsStore();
        store.SetString("GAMES1", "[0,2,1]");
        store.SetInt("LEVEL1", 4);
        store.SetInt("CANDY1", 12);

        using var app = new TouchPlayer(3, store);

        // Order is no damage: an unsorted list stays as stored when it has game 0 and no repeats.
        Assert.Equal("[0,2,1]", store.GetString("GAMES1"));
        Assert.Equal((4, 12), (store.GetInt("LEVEL1"), store.GetInt("CANDY1")));
        Assert.DoesNotContain(app.Log.Lines, l => l.Contains("[DATA]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The bounds are applied at start-up and not in the setters, so a negative candy count or an
    /// empty list reads back unchanged within the session.
    /// </summary>
    [Fact]
    public void The_setters_still_store_what_they_are_given()
    {
        using var app = new TouchPlayer(3);
        app.Data.SetCandy(-3);
        app.Data.SetGames([]);

        Assert.Equal(-3, app.Data.GetCandy());
        Assert.Empty(app.Data.GetGames());
    }
}
