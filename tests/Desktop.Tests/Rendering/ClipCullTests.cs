/*
 * Pins when a widget may be skipped because its clip hides it, with a margin around the clip
 * inside which it is still drawn.
 */
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Tests.Rendering;

/// <summary>
/// The margin is 50 on both axes, the widget's longer side: at y = 29 its bottom is 49, 51 above
/// the clip, so it is skipped; at y = 31 the gap is 49 and it is kept.
/// </summary>
public sealed class ClipCullTests
{
    // The clip is a 300 x 300 window at (100, 100); the widget is 50 x 20 at the given corner.
    [Theory]
    [InlineData(150f, 150f, false)]
    [InlineData(90f, 150f, false)]
    [InlineData(401f, 150f, false)]
    [InlineData(440f, 150f, false)]
    [InlineData(451f, 150f, true)]
    [InlineData(-1f, 150f, true)]
    [InlineData(150f, 29f, true)]
    [InlineData(150f, 31f, false)]
    [InlineData(150f, 451f, true)]
    [InlineData(1000f, 1000f, true)]
    public void Only_a_widget_more_than_its_own_size_away_from_its_clip_is_skipped(float x, float y, bool outside) =>
        Assert.Equal(outside, ClipCull.IsOutside(new UiBounds(x, y, 50f, 20f), new UiBounds(100f, 100f, 300f, 300f)));

    /// <summary>
    /// Both rectangles start at the origin, so distance alone would keep the widget; the zero width
    /// must decide.
    /// </summary>
    [Fact]
    public void Nothing_shows_through_an_empty_clip() =>
        Assert.True(ClipCull.IsOutside(new UiBounds(0f, 0f, 50f, 20f), new UiBounds(0f, 0f, 0f, 100f)));
}
