/*
 * Checks the values that Picture, Slider and TextLabel hold: how they are limited, when a change
 * is reported, which part of a picture a fill shows, and whether text and copies keep what was
 * set. Each test puts its widgets on a rectangle in a fresh default UiFixture, sets their
 * properties and reads the results back without running a frame.
 */
using System.Text;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

public sealed class WidgetValueTests
{
    /// <summary>
    /// Values are limited as they are set: 1.7 and infinity end at 1. NaN needs its own care, since
    /// a plain Math.Clamp would let it through; it must end at 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_and_slider_value_stay_inside_zero_to_one(float set, float expected)
    {
        using var ui = new UiFixture();
        UiRect rect = ui.AddRect("gauge", 0f, 0f, 100f, 10f);
        Picture picture = rect.Object.Add<Picture>();
        Slider slider = rect.Object.Add<Slider>();

        picture.FillAmount = set;
        slider.Value = set;

        Assert.Equal(expected, picture.FillAmount);
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_slider_reports_only_real_changes_and_fills_its_bar()
    {
        using var ui = new UiFixture();
        Slider slider = ui.AddRect("bar", 100f, 0f, 300f, 20f).Object.Add<Slider>();
        var reported = new List<float>();
        slider.ValueChanged.AddListener(reported.Add);

        slider.Value = 1f / 3f;
        slider.Value = 1f / 3f;
        slider.Value = 2f;

        // Three writes give two events: the repeated 1/3 changes nothing, and 2 is reported as the
        // limited value 1, not as it was set.
        Assert.Equal(new[] { 1f / 3f, 1f }, reported);
        Assert.Equal(new UiBounds(100f, 0f, 300f, 20f), slider.FillBounds);
    }

    /// <summary>
    /// A quarter of the 200 x 100 gauge is 50 wide or 25 high. The right and bottom origins leave
    /// the remainder in front: x = 200 - 50 = 150, y = 100 - 25 = 75.
    /// </summary>
    [Theory]
    [InlineData(PictureFill.Horizontal, PictureFillOrigin.Left, 0f, 0f, 50f, 100f)]
    [InlineData(PictureFill.Horizontal, PictureFillOrigin.Right, 150f, 0f, 50f, 100f)]
    [InlineData(PictureFill.Vertical, PictureFillOrigin.Bottom, 0f, 75f, 200f, 25f)]
    [InlineData(PictureFill.Vertical, PictureFillOrigin.Top, 0f, 0f, 200f, 25f)]
    public void A_strip_fill_shows_the_part_next_to_its_origin(PictureFill fill, PictureFillOrigin origin, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        Picture picture = ui.AddRect("gauge", 0f, 0f, 200f, 100f).Object.Add<Picture>();
        picture.Fill = fill;
        picture.FillOrigin = origin;
        picture.FillAmount = 0.25f;

        picture.GetFilledPart(out UiBounds screen, out _);

        Assert.Equal(new UiBounds(x, y, w, h), screen);
    }

    [Theory]
    [InlineData("开", 1)]
    [InlineData("不，谢谢", 4)]
    [InlineData("解锁", 2)]
    [InlineData("3", 1)]
    public void Text_labels_keep_any_unicode_text(string text, int characters)
    {
        using var ui = new UiFixture();
        TextLabel label = ui.AddRect("label", 0f, 0f, 400f, 100f).Object.Add<TextLabel>();

        label.Text = text;

        Assert.Equal(text, label.Text);
        // Runes are whole Unicode characters, so the full-width comma counts as one and 不，谢谢 gives
        // 4. Joining them again shows that none was lost or replaced.
        var runes = new List<Rune>();
        foreach (Rune rune in label.Runes)
        {
            runes.Add(rune);
        }

        Assert.Equal(characters, runes.Count);
        Assert.Equal(text, string.Concat(runes.Select(r => r.ToString())));
    }

    [Fact]
    public void A_copied_widget_keeps_its_scene_values()
    {
        using var ui = new UiFixture();
        UiRect rect = ui.AddRect("offer", 10f, 20f, 300f, 400f);
        Picture picture = rect.Object.Add<Picture>();
        picture.FillAmount = 0.4f;
        TextLabel label = rect.Object.Add<TextLabel>();
        label.Text = "解锁";

        // The values were set on this object at run time, so the copy must carry its current state
        // and not the widgets' defaults.
        var copy = ui.World.Instantiate(rect.Object, ui.Canvas.Transform);

        Assert.Equal(new UiBounds(10f, 20f, 300f, 400f), copy.Get<UiRect>()!.Bounds);
        Assert.Equal(0.4f, copy.Get<Picture>()!.FillAmount);
        Assert.Equal("解锁", copy.Get<TextLabel>()!.Text);
    }
}
