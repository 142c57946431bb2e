/*
 * Checks the reader that lists a font file's characters: the shipped font must give an ascending
 * list with the game's characters in it, and damaged bytes an empty list instead of an exception.
 */
using CartridgeDuel.Content.Fonts;
using CartridgeDuel.Desktop.Fonts;

namespace CartridgeDuel.Desktop.Tests.Fonts;

public sealed class FontCodepointsTests
{
    [Fact]
    public void The_shipped_font_lists_latin_and_the_games_chinese_characters()
    {
        int[] codepoints = FontCodepoints.Read(GameFont.LoadBytes());

        Assert.Contains('A', codepoints);
        Assert.Contains('9', codepoints);
        Assert.Contains('开', codepoints);
        Assert.Contains('锁', codepoints);
        Assert.DoesNotContain(0xFFFF, codepoints);
        // Order() sorts separately, so this passes only if the list was ascending already.
        Assert.Equal(codepoints.Order(), codepoints);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 255, 255 })]
    public void Broken_files_give_no_characters(byte[] file) => Assert.Empty(FontCodepoints.Read(file));
}
