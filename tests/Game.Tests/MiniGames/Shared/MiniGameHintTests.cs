/*
 * Checks the opening prompt in two ways. One test plugs a catalog game into a rig, finds its label
 * and canvas, and follows them through size, layer and removal; the other feeds texts straight to
 * the pixel-size calculation, with no world running.
 */
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Every game opens with its prompt in words, large on the console's screen, gone after about 2.5 s.</summary>
public sealed class MiniGameHintTests
{
    public static TheoryData<int> Games()
    {
        var data = new TheoryData<int>();
        foreach (MiniGameEntry entry in MiniGameCatalog.Entries)
        {
            data.Add(entry.Number);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_prompt_shows_its_text_large_on_the_mini_game_layer_and_goes_after_two_and_a_half_seconds(int game)
    {
        using var rig = new MiniGameRig();
        rig.Plug(game);
        rig.World.RunFrames(1);
        TextLabel label = rig.Find<TextLabel>();
        Canvas canvas = label.Object.Transform.Parent!.Object.Get<Canvas>()!;

        Assert.Equal(MiniGameCatalog.Get(game).Prompt.Text, label.Text);
        Assert.Equal(CanvasSpace.World, canvas.Space);
        Assert.True(rig.MiniGame.Object.FindInChildren<Engine.Rendering.Camera>()!.SeesLayer(canvas.Object.Layer));
        // Font pixels times the canvas scale gives world units; the text must fill at least a
        // sixth of the view's full height, and the canvas may not be wider than the view.
        float worldHeight = label.FontSize * canvas.WorldUnitsPerPixel;
        Assert.True(worldHeight >= 2f * MiniGameTemplate.HalfHeight / 6f, $"text {worldHeight:0.000} units tall");
        Assert.True(canvas.WorldSize.X * canvas.WorldUnitsPerPixel <= 2f * MiniGameTemplate.HalfWidth + 0.001f);

        // Brackets the end: still there at 2.3 s, gone by 2.7 s.
        rig.World.RunSeconds(2.3f);
        Assert.False(canvas.Object.IsDestroyed);
        rig.World.RunSeconds(0.4f);
        Assert.True(canvas.Object.IsDestroyed);
    }

    /// <summary>
    /// The expected sizes follow 150 pixels shared by the text's width in characters, capped at 30:
    /// six full characters give 150 / 6 = 25.
    /// </summary>
    [Theory]
    [InlineData("连按A!", 30f)]
    [InlineData("瞄准打僵尸", 30f)]
    [InlineData("连按A冲线!", 150f / 5.1f)]
    [InlineData("出拳赢他赢他", 25f)]
    public void The_text_is_as_large_as_fits_the_screen(string text, float pixels)
    {
        Assert.Equal(pixels, MiniGameHint.TextPixels(text), 3);
        Assert.True(pixels >= ConsoleScreen.Height / 6f);
    }
}
