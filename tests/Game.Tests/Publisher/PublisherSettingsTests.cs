/*
 * Checks the settings panel, the saving of the sound switches and the draw of the player's test
 * group. Persistence is tested by building a second TestGame on the same store, and independent
 * players by games given no store, only a seed.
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
    public void Sound_switches_survive_closing_and_reopening_the_save_file()
    {
        using var folder = new TempDirectory();
        // The game is disposed before its store, and both are gone before the file is opened
        // again, so the second block can only read what was saved.
        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store }))
        {
            Assert.True(game.Settings.EffectsOn);
            Assert.True(game.Settings.MusicOn);
            game.Settings.ToggleEffects();
            game.Settings.ToggleMusic();
        }

        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store }))
        {
            Assert.False(game.Settings.EffectsOn);
            Assert.False(game.Settings.MusicOn);
        }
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
            // Reading Group draws the number and also stores it; the default of -1 would show up
            // if nothing had been written.
            Assert.Equal(group, store.GetInt("ABGROUP1", -1));
            Assert.Equal(group == 1, game.ABTesting.IsPlayerSampleContaine("choice-game"));
            // Membership of an unknown test is false whichever group was drawn.
            Assert.False(game.ABTesting.IsPlayerSampleContaine("other-test"));
        }

        // The seeds differ but the store is shared, so a fresh draw in place of the stored value
        // would soon give the other group.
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
        // The seeds are fixed, so the outcome is repeatable: 20 draws must include both 0 and 1.
        for (int seed = 1; seed <= 20; seed++)
        {
            using var game = new TestGame(new TestGameOptions { Seed = seed });
            groups.Add(game.ABTesting.Group);
        }

        Assert.Equal([0, 1], groups.Order());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_stored_group_out_of_range_is_drawn_again(int stored)
    {
        using var game = new TestGame();
        // The bad value is written before Group is first read here, so the read has to check the
        // range, draw again and overwrite it.
        game.Store.SetInt("ABGROUP1", stored);

        int group = game.ABTesting.Group;

        Assert.InRange(group, 0, 1);
        Assert.Equal(group, game.Store.GetInt("ABGROUP1", -1));
    }
}
