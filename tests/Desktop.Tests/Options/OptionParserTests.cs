/*
 * Checks how command lines become a ParseResult, which holds either options or a one-line error.
 * Split turns a test line into arguments, OptionParser parses them, and Describe flattens the
 * resulting options into one text that the expected parts are looked up in. Error cases compare
 * the whole message, so a changed wording in the parser must be changed here too.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Desktop.Options;

namespace CartridgeDuel.Desktop.Tests.Options;

public sealed class OptionParserTests
{
    [Theory]
    [InlineData("", "ads=Simulated")]
    [InlineData("--seed 42", "seed=42")]
    [InlineData("--seed=-7", "seed=-7")]
    [InlineData("--windowed 540x1166", "window=540x1166")]
    [InlineData("--windowed=720X1550", "window=720x1550")]
    [InlineData("--ads off", "ads=Off")]
    [InlineData("--ads sim", "ads=Simulated")]
    [InlineData("--frames 120 --screenshot /tmp/a.png", "frames=120 shot=/tmp/a.png")]
    [InlineData("--data-dir /tmp/d --dev --fullscreen", "data=/tmp/d dev fullscreen")]
    [InlineData("--export-sounds out", "export=out")]
    [InlineData("--reset-progress", "reset")]
    [InlineData("--dev --duel-game 7", "dev duel=7")]
    [InlineData("--language en", "language=en")]
    [InlineData("--language=zh", "language=zh")]
    [InlineData("", "language= ")]
    public void Valid_command_lines_give_their_options(string line, string expected)
    {
        // Each row names only the options it cares about. Its expected text is cut at spaces and
        // every part must occur somewhere in the description, so an expected value cannot itself
        // contain a space.
        ParseResult result = OptionParser.Parse(Split(line));

        Assert.Null(result.Error);
        Assert.NotNull(result.Options);
        foreach (string part in expected.Split(' '))
        {
            Assert.Contains(part, Describe(result.Options!));
        }
    }

    [Fact]
    public void The_help_tells_only_the_games_own_options() => Assert.DoesNotContain("--bench", OptionParser.Usage, StringComparison.Ordinal);

    /// <summary>
    /// In the second row -h stands before a seed that is no integer. Help must still be shown, not
    /// the seed's error.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h --seed nonsense")]
    public void Help_wins_over_everything_after_it(string line) => Assert.True(OptionParser.Parse(Split(line)).ShowHelp);

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--seed", "option --seed needs a value")]
    [InlineData("--seed x1", "--seed needs an integer, not 'x1'")]
    [InlineData("--frames 0", "--frames needs a whole number above 0, not '0'")]
    [InlineData("--frames -3", "--frames needs a whole number above 0, not '-3'")]
    [InlineData("--windowed 540", "--windowed needs a size such as 540x1166, not '540'")]
    [InlineData("--windowed 10x10", "--windowed needs a size such as 540x1166, not '10x10'")]
    [InlineData("--ads maybe", "--ads takes 'off' or 'sim', not 'maybe'")]
    [InlineData("--dev=1", "option --dev takes no value")]
    [InlineData("--fullscreen --windowed 540x1166", "--fullscreen and --windowed cannot be used together")]
    [InlineData("--duel-game 3", "--duel-game is a developer option: add --dev")]
    [InlineData("--bench-stats --frames 600", "unknown option '--bench-stats'")]
    [InlineData("--dev --duel-game -1", "--duel-game needs a mini-game number, not '-1'")]
    [InlineData("--language fr", "--language takes 'zh' or 'en', not 'fr'")]
    [InlineData("--language ZH", "--language takes 'zh' or 'en', not 'ZH'")]
    [InlineData("--language", "option --language needs a value")]
    public void Bad_command_lines_give_one_line_errors(string line, string error)
    {
        ParseResult result = OptionParser.Parse(Split(line));

        // A failed parse carries no options at all, so a caller cannot go on with half-read ones.
        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
        Assert.Equal(2, ParseResult.UsageExitCode);
    }

    // Seen while trying games still being written: a number past the catalog played another game without a word.
    [Fact]
    public void A_duel_game_past_the_catalog_is_refused_instead_of_playing_another_game()
    {
        // The limit is taken from the catalog so that the test follows it as games are added. With
        // 20 games, 19 is the last number accepted and 20 the first refused.
        int count = MiniGameCatalog.Count;
        Assert.Contains($"duel={count - 1}", Describe(OptionParser.Parse(Split($"--dev --duel-game {count - 1}")).Options!));

        ParseResult result = OptionParser.Parse(Split($"--dev --duel-game {count}"));
        Assert.Null(result.Options);
        Assert.Equal($"--duel-game {count}: no such mini-game; the games are 0 to {count - 1}", result.Error);
    }

    /// <summary>
    /// Dropping empty entries keeps repeated spaces from producing empty arguments. There is no
    /// quoting, so a test value cannot contain a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The labels here are the vocabulary of the expected column above. An option added to
    /// HostOptions must be added here before a row can check it, and flags appear as a bare word
    /// only when set.
    /// </summary>
    private static string Describe(HostOptions o) =>
        $"ads={o.Ads} seed={o.Seed} window={o.WindowWidth}x{o.WindowHeight} frames={o.Frames} shot={o.ScreenshotPath} "
        + $"data={o.DataDir} export={o.ExportSoundsDir} {(o.Dev ? "dev" : "")} {(o.Fullscreen ? "fullscreen" : "")} {(o.ResetProgress ? "reset" : "")} "
        + $"duel={o.DuelGame} language={o.Language} ";
}
