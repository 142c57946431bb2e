/*
 * Checks the glyph size TextFit.Size settles on and the lines it leaves in the TextLayout, using a
 * made-up font in place of a real one.
 */
using CartridgeDuel.Desktop.Rendering;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class TextFitTests
{
    // Every character is as wide as the glyph is tall (a 10-pixel glyph advances 10 pixels), lines 1.15 tall.
    [Theory]
    [InlineData("abcd", 10f, 7f, 100f, 100f, true, 10f, "abcd")]
    [InlineData("abcdefgh", 10f, 7f, 64f, 100f, true, 8f, "abcdefgh")]
    [InlineData("abcd efgh", 10f, 8f, 50f, 100f, true, 8f, "abcd|efgh")]
    [InlineData("abcd efgh", 10f, 8f, 50f, 100f, false, 50f / 9f, "abcd efgh")]
    [InlineData("abcd efgh", 10f, 8f, 50f, 15f, true, 8f * 0.92f * 0.92f * 0.92f, "abcd|efgh")]
    [InlineData("ab\ncdefghij", 10f, 5f, 40f, 100f, true, 5f, "ab|cdefghij")]
    [InlineData("ab\ncdefghi", 10f, 5f, 60f, 100f, true, 60f / 7f, "ab|cdefghi")]
    [InlineData("", 10f, 7f, 10f, 10f, true, 10f, "")]
    public void A_text_keeps_its_size_shrinks_to_its_widest_line_then_wraps_and_shrinks_only_past_its_box(
        string text, float size, float min, float width, float height, bool wrap, float expected, string lines)
    {
        var layout = new TextLayout();
        float scale = 1f;

        // The last callback stores the size being tried and the one before returns it as each
        // character's advance. At 8, "abcd efgh" is 72 wide, so it wraps in a width of 50; its two
        // lines are 18.4 tall, and in a height of 15 three steps of 0.92 bring them to 14.3.
        float fitted = TextFit.Size(layout, text, size, min, width, height, wrap, _ => scale, s => scale = s);

        Assert.Equal(expected, fitted, 3);
        int[] codepoints = layout.Codepoints.ToArray();
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(l => string.Concat(codepoints[l.Start..l.End].Select(c => char.ConvertFromUtf32(c))))));
    }
}
