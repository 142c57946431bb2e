/*
 * Checks that choosing English rewrites texts already on the screen, reaches texts made later, and
 * is still in force after a restart. The first test switches through the settings panel in the
 * street, starts a duel, then reopens the same save file in a second game. The second test
 * switches while a practice card is open.
 */
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Scenarios;

public sealed class LanguageSwitchTests
{
    [Fact]
    public void English_chosen_over_the_open_street_turns_its_hud_and_the_next_prompt_into_english_and_is_kept()
    {
        using var folder = new TempDirectory();
        // Both are disposed at the end of the block, the game before its store, so the second
        // block reads only what reached the file.
        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var app = new TouchPlayer(7, store))
        {
            DuelRoad.PlayAndWalkUp(app);
            Assert.Equal(("战斗", "背包"), (Label(app.Hud.bFight), Label(app.Hud.bBag)));

            SettingManager settings = app.World.Scene.FindComponent<SettingManager>()!;
            SettingsPanel panel = app.World.Scene.FindComponent<SettingsPanel>()!;
            settings.Show();
            app.Tap(panel.englishButton);
            Assert.Equal(("Fight", "Bag", "Settings"), (Label(app.Hud.bFight), Label(app.Hud.bBag), panel.Object.Transform.Find("SettingsCard")!.Find("Title")!.Object.Get<TextLabel>()!.Text));
            // The two button colours mark the language in force, so they must have swapped along
            // with the texts.
            Assert.Equal(panel.onColor, panel.englishButton!.Graphic!.Color);
            Assert.Equal(panel.offColor, panel.chineseButton!.Graphic!.Color);
            settings.Close();

            app.Tap(app.Hud.bFight);
            Assert.True(app.WaitFor(() => app.Hud.textChrono!.Object.IsSelfActive, 8f), "the countdown never started");
            ScreenPrompt prompt = app.Hud.screenPrompt!;
            // The mini-game's prompt is a key; looking it up in the English table gives the text
            // the HUD must show for a duel started after the switch.
            Assert.Equal(EnglishTexts.Create().Get(app.Game.miniGame!.prompt), prompt.text.Text);
            Assert.True(app.WaitFor(() => app.Hud.textChrono!.Text == "Go!", 4f), "the countdown did not end on Go!");
        }

        using (var store = new SqliteSettingsStore(folder.SaveFile, new Logger()))
        using (var app = new TouchPlayer(8, store))
        {
            // The settings are not touched in this run, so an English label can only come from the
            // save.
            Assert.Equal("Play", Label(app.Game.menuHome!.bPlay));
            Assert.Equal("en", store.GetString("LANGUAGE1", ""));
        }
    }

    [Fact]
    public void The_open_practice_card_writes_its_lines_again_in_the_language_chosen()
    {
        using var app = new TouchPlayer(3);
        app.Tap(app.Game.menuHome!.bPlay);
        PracticeRoad.OfferFromBag(app, 0);
        MenuPractice card = PracticeRoad.Card(app);
        Assert.Equal(("举重", "还没有纪录"), (card.title.Text, card.line.Text));

        // Called directly, so the practice card stays open, and its lines must have changed by the
        // time the call returns.
        app.World.Scene.FindComponent<SettingManager>()!.ChooseLanguage("en");

        Assert.Equal(("Weightlifting", "No record yet"), (card.title.Text, card.line.Text));
        Assert.StartsWith("Goal: ", card.subline.Text);
    }

    /// <summary>
    /// Relies on the button having a child named Label that carries a TextLabel; without one the
    /// test ends in a null reference, not a failed assertion.
    /// </summary>
    private static string Label(Button? button) => button!.Object.Transform.Find("Label")!.Object.Get<TextLabel>()!.Text;
}
