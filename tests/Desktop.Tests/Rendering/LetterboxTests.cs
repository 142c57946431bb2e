/*
 * Checks the portrait area drawn inside a window of any shape, the mapping of the mouse into it,
 * and the default window's size on small screens.
 */
using System.Numerics;
using CartridgeDuel.Desktop.Rendering;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class LetterboxTests
{
    /// <summary>
    /// Odd leftovers round down: 1000 less 541 leaves 459, so the area starts at 229. An empty
    /// window still gives one pixel.
    /// </summary>
    [Theory]
    [InlineData(540, 1163, 0, 0, 540, 1163)]
    [InlineData(1000, 1166, 229, 0, 541, 1166)]
    [InlineData(540, 1400, 0, 118, 540, 1163)]
    [InlineData(1920, 1080, 709, 0, 501, 1080)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_drawn_area_keeps_the_portrait_aspect_centred(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));

    [Fact]
    public void The_mouse_is_mapped_into_drawn_area_pixels()
    {
        Letterbox box = Letterbox.Fit(1000, 1166);

        Assert.Equal(new Vector2(0f, 10f), box.ToDrawn(new Vector2(229f, 10f)));
        Assert.False(box.Contains(new Vector2(100f, 500f)));
        Assert.True(box.Contains(new Vector2(500f, 500f)));
    }

    /// <summary>
    /// The test holds back 100 px of height. From 1080 that leaves 980, and 540 x 980 / 1166 is
    /// 453.9, cut to 453.
    /// </summary>
    [Theory]
    [InlineData(540, 1166, 1920, 1080, 453, 980)]
    [InlineData(540, 1166, 1280, 1400, 540, 1166)]
    public void The_default_window_shrinks_to_fit_a_small_screen(int width, int height, int maxWidth, int maxHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), Letterbox.WindowFitting(width, height, maxWidth, maxHeight - 100));
}
