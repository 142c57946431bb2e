/*
 * Holds the Chinese and English text tables to the same keys and placeholders, and keeps Chinese
 * characters out of the English table and out of the game's sources. Most checks read the two
 * tables, which are built once and shared by the tests; the last one opens the source files on
 * disk, so it has to run inside a checkout. IsCjk decides what counts as Chinese for both the
 * table and the source check.
 */
using System.Text;
using System.Text.RegularExpressions;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Game.Tests.Foundation;

public sealed partial class GameTextsTests
{
    private static readonly TextTable s_chinese = ChineseTexts.Create();
    private static readonly TextTable s_english = EnglishTexts.Create();

    [Fact]
    public void Every_key_has_a_text_in_both_languages_with_the_same_holes()
    {
        // Sorted first, since the tables may list their keys in different orders. This also has to
        // pass before the loop, which asks the English table for each Chinese key.
        Assert.Equal(s_chinese.Keys.Order(StringComparer.Ordinal), s_english.Keys.Order(StringComparer.Ordinal));
        Assert.All(s_chinese.Keys, key =>
        {
            Assert.False(string.IsNullOrWhiteSpace(s_chinese.Get(key)), key);
            Assert.False(string.IsNullOrWhiteSpace(s_english.Get(key)), key);
            Assert.Equal(Holes(s_chinese.Get(key)), Holes(s_english.Get(key)));
        });
    }

    [Fact]
    public void No_english_text_holds_a_chinese_character()
    {
        Assert.All(s_english, entry => Assert.DoesNotContain(entry.Value.EnumerateRunes(), rune => IsCjk(rune)));
    }

    [Fact]
    public void Every_mini_game_names_its_title_and_prompt_in_the_tables()
    {
        Assert.All(MiniGameCatalog.Entries, entry =>
        {
            // Looking in one table is enough, because the key test holds both to the same set.
            Assert.True(s_chinese.Contains(entry.NameKey), entry.NameKey);
            Assert.True(s_chinese.Contains(entry.Prompt.TextKey), entry.Prompt.TextKey);
        });
    }

    [Fact]
    public void Game_and_content_sources_write_no_chinese_text_of_their_own()
    {
        string root = RepositoryRoot();
        var found = new List<string>();
        foreach (string folder in new[] { "src/Game", "src/Content" })
        {
            foreach (string path in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                string name = Path.GetFileName(path);
                // Skips build output, the Chinese table itself and the glyph table, where such
                // characters belong.
                if (path.Contains("/obj/", StringComparison.Ordinal) || name is "ChineseTexts.cs" || IsPixelFont(name))
                {
                    continue;
                }

                foreach (string literal in Content.StringLiteralScanner.Literals(File.ReadAllText(path)))
                {
                    if (literal.EnumerateRunes().Any(IsCjk) && !LanguageNames.Contains(literal))
                    {
                        // Gathered instead of failing at once, so that one run reports every
                        // misplaced text with its path.
                        found.Add($"{Path.GetRelativePath(root, path)}: \"{literal}\"");
                    }
                }
            }
        }

        Assert.True(found.Count == 0, "Texts written outside the tables: " + string.Join("; ", found));
    }

    // The console's pixel lettering draws the designed logo and result words; its glyph table is art, not text.
    private static bool IsPixelFont(string file) => file == "PixelGlyphs.cs";

    /// <summary>
    /// Compared with the whole literal: "中文" alone passes, but a longer text containing it is
    /// reported.
    /// </summary>
    private static readonly HashSet<string> LanguageNames = new(StringComparer.Ordinal) { "中文" };

    // CJK symbols and punctuation, ideographs, and the full-width forms ("，", "！").
    private static bool IsCjk(Rune rune) => rune.Value is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>
    /// Sorted, so a translation may reorder its holes but not drop or repeat one: "{1} / {0}" and
    /// "{0} / {1}" both give "{0}", "{1}", while "{0} {0}" gives two of "{0}".
    /// </summary>
    private static string[] Holes(string text) => [.. HolePattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Matches only a bare number in braces; a hole with a format, such as "{0:N0}", is not seen.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex HolePattern();

    /// <summary>
    /// Climbs from the test binaries' folder to the nearest one holding src/Game, so the depth of
    /// the build output does not matter. Above the drive's root Parent is null, which ends the loop
    /// and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            if (Directory.Exists(Path.Combine(directory.FullName, "src", "Game")))
            {
                return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException("No src/Game above " + AppContext.BaseDirectory);
    }
}
