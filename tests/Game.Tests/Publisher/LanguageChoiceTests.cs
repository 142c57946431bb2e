/*
 * Checks which language the game starts in and what is remembered of it. The first test sets the
 * run's, the stored and the system's language in memory and compares the outcome; the second opens
 * one save file in three successive games to see what lasts.
 */
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Publisher;

public sealed class LanguageChoiceTests
{
    [Theory]
    [InlineData(null, null, null, "zh")]
    [InlineData(null, null, "en", "en")]
    [InlineData(null, null, "zh", "zh")]
    [InlineData(null, "zh", "en", "zh")]
    [InlineData(null, "en", "zh", "en")]
    [InlineData(null, "fr", "en", "en")]
    [InlineData("en", "zh", "zh", "en")]
    [InlineData("zh", "en", "en", "zh")]
    public void The_start_language_is_the_runs_else_the_stored_else_the_systems_else_chinese(string? forRun, string? stored, string? system, string expected)
    {
        var store = new MemorySettingsStore();
        // With null the key stays absent, which is a different case from a stored value the game
        // does not support, such as "fr".
        if (stored != null)
        {
            store.SetString("LANGUAGE1", stored);
        }

        using var game = new TestGame(new TestGameOptions { Store = store, Language = new LanguageOptions { ForRun = forRun, System = system } });

        Assert.Equal(expected, game.Settings.Language);
        // Starting up must not write the language it settled on: with "fr" stored and "en" from
        // the system, the game runs in "en" while "fr" stays in the store.
        Assert.Equal(stored, store.Has("LANGUAGE1") ? store.GetString("LANGUAGE1", "") : null);
    }

    [Fact]
    public void A_chosen_language_survives_a_restart_and_the_runs_language_only_lasts_the_run()
    {
        using var folder = new TempDirectory();
        // Stacked usings are disposed in reverse, so the game goes before its store, and the file
        // is closed before the next block opens it.
        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store, Language = new LanguageOptions { System = "zh" } }))
        {
            game.Settings.ChooseLanguage("en");
            // An unknown code must leave the earlier choice in place.
            game.Settings.ChooseLanguage("xx");
            Assert.Equal("en", game.Settings.Language);
        }

        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store, Language = new LanguageOptions { ForRun = "zh", System = "zh" } }))
        {
            Assert.Equal("zh", game.Settings.Language);
        }

        // The system still says "zh", so "en" can only come from the save, which the run's own
        // language did not overwrite.
        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var game = new TestGame(new TestGameOptions { Store = store, Language = new LanguageOptions { System = "zh" } }))
        {
            Assert.Equal("en", game.Settings.Language);
        }
    }
}
