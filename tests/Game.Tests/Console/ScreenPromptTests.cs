using CartridgeDuel.Content.Console;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Scenarios;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.Console;

/// <summary>From the cartridge's click through the countdown the console's screen shows the plugged game's prompt, large.</summary>
public sealed class ScreenPromptTests
{
    [Theory]
    [MemberData(nameof(DuelRoad.Seeds), MemberType = typeof(DuelRoad))]
    public void The_countdown_shows_the_plugged_game_s_prompt_large_until_the_game_runs(int seed)
    {
        using var app = new TouchPlayer(seed);
        DuelRoad.PlayAndWalkUp(app);
        ScreenPrompt prompt = app.Hud.screenPrompt!;
        Assert.False(prompt.Object.IsActiveInHierarchy);

        app.Tap(app.Hud.bFight);
        Assert.True(app.WaitFor(() => app.Hud.textChrono!.Object.IsSelfActive, 8f), "the countdown never started");
        MiniGame game = app.Game.miniGame!;
        Assert.True(prompt.Object.IsActiveInHierarchy);
        Assert.Equal(Gameplay.Foundation.ChineseTexts.Create().Get(game.prompt), prompt.text.Text);
        Assert.NotEmpty(game.prompt);

        // At least a sixth of the screen's 128 pixels tall, in console units (a hundredth of one a pixel).
        Canvas canvas = prompt.Object.Get<Canvas>()!;
        Assert.True(prompt.text.FontSize * canvas.WorldUnitsPerPixel >= ConsoleScreen.Height * 0.01f / 6f);
        Assert.Equal(game.promptIcons.Length, prompt.icons.Count(i => i.Object.IsSelfActive));

        Assert.True(app.WaitFor(() => game.Object.IsActiveInHierarchy, DuelRoad.CountdownSeconds + 0.5f), "the duel never began");
        Assert.False(prompt.Object.IsActiveInHierarchy);
    }
}
