/*
 * Checks where TextLayout breaks a text, by joining the code points of each resulting line with a
 * bar between lines.
 */
using CartridgeDuel.Desktop.Rendering;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("hello world", 100f, true, "hello world")]
    [InlineData("hello world", 6f, true, "hello|world")]
    [InlineData("hello world again", 11f, true, "hello world|again")]
    [InlineData("hello world", 6f, false, "hello world")]
    [InlineData("开始游戏吧", 3f, true, "开始游|戏吧")]
    [InlineData("score 10 开始", 9f, true, "score 10|开始")]
    [InlineData("one\ntwo", 100f, true, "one|two")]
    [InlineData("unbreakable", 4f, true, "unbreakable")]
    [InlineData("", 10f, true, "")]
    public void Lines_break_between_words_and_between_cjk_characters(string text, float width, bool wrap, string expected)
    {
        var layout = new TextLayout();

        // Each character advances 1, so width counts characters: "hello world" has 11 and breaks
        // at width 6, losing the space at the break. A word longer than the width stays whole.
        layout.Layout(text, width, wrap, _ => 1f);

        string[] lines = new string[layout.Lines.Count];
        int[] codepoints = layout.Codepoints.ToArray();
        for (int i = 0; i < lines.Length; i++)
        {
            TextLayout.Line line = layout.Lines[i];
            // Start and End index code points, not chars, with End exclusive.
            lines[i] = string.Concat(codepoints[line.Start..line.End].Select(c => char.ConvertFromUtf32(c)));
        }

        Assert.Equal(expected, string.Join('|', lines));
    }
}
