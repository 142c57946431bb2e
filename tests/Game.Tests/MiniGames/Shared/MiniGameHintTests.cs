using System.Numerics;
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// Every game opens with its prompt in words: large on the console through the countdown (see the duel road's
/// tests), then, once the game runs, in a slim band along the screen's top edge, gone after about 2.5 s.
/// </summary>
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
    public void The_prompt_shows_its_text_in_a_band_within_the_top_sixth_and_goes_after_two_and_a_half_seconds(int game)
    {
        using var rig = new MiniGameRig();
        rig.Plug(game);
        rig.World.RunFrames(1);
        TextLabel label = rig.Find<TextLabel>();
        Canvas canvas = label.Object.Transform.Parent!.Object.Get<Canvas>()!;
        Camera camera = rig.MiniGame.Object.FindInChildren<Camera>()!;

        Assert.Equal(Gameplay.Foundation.ChineseTexts.Create().Get(MiniGameCatalog.Get(game).Prompt.TextKey), label.Text);
        Assert.Equal(CanvasSpace.World, canvas.Space);
        Assert.True(camera.SeesLayer(canvas.Object.Layer));
        float worldHeight = label.FontSize * canvas.WorldUnitsPerPixel;
        Assert.True(worldHeight >= 2f * MiniGameTemplate.HalfHeight * 10f / ConsoleScreen.Height, $"text {worldHeight:0.000} units tall");
        Assert.True(canvas.WorldSize.X * canvas.WorldUnitsPerPixel <= 2f * MiniGameTemplate.HalfWidth + 0.001f);

        // Everything the band draws, the band itself, its words and its icons, lies in the top sixth of the view.
        var rects = new List<UiRect>();
        canvas.Object.CollectInChildren(rects);
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (UiRect rect in rects)
        {
            rect.GetWorldCorners(corners);
            foreach (Vector3 corner in corners)
            {
                float y = camera.WorldToViewport(corner).Y;
                Assert.InRange(y, 5f / 6f, 1.001f);
            }
        }

        Assert.Contains(rects, r => r.Object.Name == "Band");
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
