/*
 * Checks the player's settings and test group against the store that keeps them. Some tests
 * dispose of a game and build another on the same store or save file, to show what persists;
 * others put values in the store by hand and see how they are read. Volume and switch are tested
 * together, because a volume of zero and a switched-off sound are one state.
 */
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Support;

namespace CartridgeDuel.Game.Tests.Publisher;

public sealed class PublisherSettingsTests
{
    [Fact]
    public void The_settings_panel_opens_and_closes()
    {
        using var game = new TestGame();

        game.Settings.Show();
        Assert.True(game.Settings.IsShown);
        game.Settings.Close();
        Assert.False(game.Settings.IsShown);
    }

    [Fact]
    public void Sound_switches_and_levels_survive_closing_and_reopening_the_save_file()
    {
        using var folder = new TempDirectory();
        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store }))
        {
            Assert.True(game.Settings.EffectsOn);
            Assert.True(game.Settings.MusicOn);
            // The level is set before the switch is pressed, so the reopened game has to recover
            // 60 from the file although the volume read 0 when it closed.
            game.Settings.EffectsVolume = 60;
            game.Settings.ToggleEffects();
            game.Settings.ToggleMusic();
        }

        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store }))
        {
            Assert.False(game.Settings.EffectsOn);
            Assert.False(game.Settings.MusicOn);
            Assert.Equal((0, 0), (game.Settings.EffectsVolume, game.Settings.MusicVolume));
            game.Settings.ToggleEffects();
            game.Settings.ToggleMusic();
            // The music level was never set, so it returns to its default of 45.
            Assert.Equal((60, 45), (game.Settings.EffectsVolume, game.Settings.MusicVolume));
        }
    }

    /// <summary>
    /// Stored switch and level (none: nothing stored), the volume asked for (none: nothing asked), then the volume,
    /// the switch, and the volume after one press of the switch.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 45, true, 0)]
    [InlineData(null, null, 70, 70, true, 0)]
    [InlineData(null, null, 0, 0, false, 45)]
    [InlineData(null, 30, 0, 0, false, 30)]
    [InlineData(null, null, 150, 100, true, 0)]
    [InlineData(null, null, -5, 0, false, 45)]
    [InlineData(0, null, null, 0, false, 45)]
    [InlineData(0, 20, null, 0, false, 20)]
    [InlineData(1, 250, null, 45, true, 0)]
    [InlineData(1, 0, null, 45, true, 0)]
    [InlineData(0, null, 10, 10, true, 0)]
    public void The_music_volume_is_zero_while_switched_off_and_the_last_level_while_on(
        int? storedSwitch, int? storedLevel, int? asked, int volume, bool on, int afterSwitch)
    {
        using var game = new TestGame();
        // The store is filled after the game is built but before the settings are asked for
        // anything, so these rows need the values to be read on demand.
        if (storedSwitch is int stored)
        {
            game.Store.SetInt("MUSIC1", stored);
        }

        if (storedLevel is int level)
        {
            game.Store.SetInt("MUSIC_LEVEL1", level);
        }

        // Asking for a level also works the switch: 0 or less turns it off and keeps the earlier
        // level, while 10 turns a switched-off sound on. 150 is cut to 100.
        if (asked is int ask)
        {
            game.Settings.MusicVolume = ask;
        }

        // A stored level outside the usable range falls back to the default: 250 or 0 with the
        // switch on reads as 45.
        Assert.Equal((volume, on), (game.Settings.MusicVolume, game.Settings.MusicOn));
        game.Settings.ToggleMusic();
        Assert.Equal(afterSwitch, game.Settings.MusicVolume);
    }

    [Fact]
    public void The_test_group_is_drawn_once_and_kept_whatever_the_seed()
    {
        var store = new MemorySettingsStore();
        int group;
        using (var game = new TestGame(new TestGameOptions { Store = store, Seed = 11 }))
        {
            group = game.ABTesting.Group;
            Assert.Equal(group, game.ABTesting.Group);
            // The fallback of -1 is no valid group, so a group that was never saved fails here.
            Assert.Equal(group, store.GetInt("ABGROUP1", -1));
            Assert.Equal(group == 1, game.ABTesting.IsPlayerSampleContaine("choice-game"));
            Assert.False(game.ABTesting.IsPlayerSampleContaine("other-test"));
        }

        // The store already holds a group, so none of these seeds may draw a new one.
        for (int seed = 1; seed <= 10; seed++)
        {
            using var game = new TestGame(new TestGameOptions { Store = store, Seed = seed });
            Assert.Equal(group, game.ABTesting.Group);
        }
    }

    [Fact]
    public void Both_test_groups_are_drawn_across_players()
    {
        var groups = new HashSet<int>();
        for (int seed = 1; seed <= 20; seed++)
        {
            // No store is passed on from one game to the next; a shared one would keep the first
            // group and the set would never hold both.
            using var game = new TestGame(new TestGameOptions { Seed = seed });
            groups.Add(game.ABTesting.Group);
        }

        // Sorted first, because a hash set promises no order.
        Assert.Equal([0, 1], groups.Order());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_stored_group_out_of_range_is_drawn_again(int stored)
    {
        using var game = new TestGame();
        game.Store.SetInt("ABGROUP1", stored);

        int group = game.ABTesting.Group;

        Assert.InRange(group, 0, 1);
        // The new draw must replace the bad value in the store, or the group could change at the
        // next start.
        Assert.Equal(group, game.Store.GetInt("ABGROUP1", -1));
    }
}
