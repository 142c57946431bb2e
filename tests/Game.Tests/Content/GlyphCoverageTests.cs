/*
 * Checks that the game font has a glyph for the text the game can show. The code points in the
 * font's character map are compared with the string literals of the C# sources, with the Chinese
 * and English text tables, and with a fixed set of characters. The source scan needs the
 * repository on disk, so it climbs from the test's output folder to find it. The literal scanner
 * has its own theory, since a literal it missed would hide a missing glyph.
 */
using System.Text;
using CartridgeDuel.Content.Fonts;

namespace CartridgeDuel.Game.Tests.Content;

public sealed class GlyphCoverageTests
{
    /// <summary>
    /// FindRepositoryRoot looks for these same two folders, so a renamed folder has to change in
    /// both places.
    /// </summary>
    private static readonly string[] s_textFolders = ["src/Game", "src/Content"];

    private readonly HashSet<int> _covered = CmapReader.ReadCodePoints(GameFont.LoadBytes());

    [Fact]
    public void The_font_covers_every_character_of_every_string_in_the_game_and_content_sources()
    {
        string root = FindRepositoryRoot();
        // Sorted by code point, and TryAdd keeps the first file a character was met in, so the
        // failure message is the same on every run.
        var missing = new SortedDictionary<int, string>();
        foreach (string folder in s_textFolders)
        {
            foreach (string path in SourceFiles(Path.Combine(root, folder)))
            {
                foreach (string literal in StringLiteralScanner.Literals(File.ReadAllText(path)))
                {
                    // Runes and not chars: a character above U+FFFF is two surrogates, and neither
                    // half could be found in the font.
                    foreach (Rune rune in literal.EnumerateRunes())
                    {
                        if (!Rune.IsControl(rune) && !_covered.Contains(rune.Value))
                        {
                            missing.TryAdd(rune.Value, Path.GetRelativePath(root, path));
                        }
                    }
                }
            }
        }

        Assert.True(
            missing.Count == 0,
            "GameFont.ttf lacks glyphs; run tools/make-font.sh. Missing: "
                + string.Join(", ", missing.Select(m => $"'{char.ConvertFromUtf32(m.Key)}' U+{m.Key:X4} in {m.Value}")));
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_font_covers_every_character_of_every_text_of_each_language(string language)
    {
        Engine.Localization.TextTable table = language == "zh" ? Gameplay.Foundation.ChineseTexts.Create() : Gameplay.Foundation.EnglishTexts.Create();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, string> entry in table)
        {
            foreach (Rune rune in entry.Value.EnumerateRunes())
            {
                if (!Rune.IsControl(rune) && !_covered.Contains(rune.Value))
                {
                    missing.Add($"'{rune}' U+{rune.Value:X4} in {entry.Key}");
                }
            }
        }

        Assert.True(missing.Count == 0, "GameFont.ttf lacks glyphs; run tools/make-font.sh. Missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_font_covers_printable_ascii_and_the_texts_every_screen_uses()
    {
        // The second argument of Range is a count: 0x7F - 0x20 is 95, which runs from the space to
        // the tilde and leaves out the control character 0x7F.
        string texts = "开不，谢谢解锁。！？：、（）…" + string.Concat(Enumerable.Range(0x20, 0x7F - 0x20).Select(c => (char)c));

        Assert.All(texts.EnumerateRunes(), rune => Assert.Contains(rune.Value, _covered));
    }

    [Theory]
    [InlineData("var s = \"开始\";", "开始")]
    [InlineData("var s = @\"a \"\"b\"\" 解\";", "a \"b\" 解")]
    [InlineData("var s = $@\"{x} 锁\";", "{x} 锁")]
    [InlineData("var s = \"\"\"\n  raw \"quoted\" 胜\n  \"\"\";", "\n  raw \"quoted\" 胜\n  ")]
    [InlineData("var s = \"\\u5F00 \\\"q\\\" \\\\\";", "开 \"q\" \\")]
    [InlineData("char c = '败'; char q = '\\'';", "败|'")]
    [InlineData("// \"注释\"\n/* \"块\" */ var s = \"ok\";", "ok")]
    [InlineData("var s = $\"{a}:{b}\"; var t = \"二\";", "{a}:{b}|二")]
    public void Literals_are_found_with_escapes_decoded_and_comments_skipped(string source, string expected)
    {
        // The expected literals are joined with '|', so no case may hold that character in a
        // literal of its own.
        Assert.Equal(expected.Split('|'), StringLiteralScanner.Literals(source));
    }

    private static IEnumerable<string> SourceFiles(string folder)
    {
        char separator = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{separator}obj{separator}") && !path.Contains($"{separator}bin{separator}"))
            .Order(StringComparer.Ordinal);
    }

    private static string FindRepositoryRoot()
    {
        // Parent is null at the top of the drive, which ends the climb and leads to the exception.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            if (Directory.Exists(Path.Combine(directory.FullName, "src", "Game")) && Directory.Exists(Path.Combine(directory.FullName, "src", "Content")))
            {
                return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No src/Game and src/Content above {AppContext.BaseDirectory}.");
    }
}
