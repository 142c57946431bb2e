/*
 * Runs the game for five frames on an empty data folder under chosen locale variables, and reads
 * from its log which language it settled on.
 */
namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>The real game on a fresh save picks its texts' language from the locale, unless the command line says.</summary>
public sealed class StartLanguageTests : IClassFixture<VirtualDisplay>
{
    private readonly VirtualDisplay _display;

    public StartLanguageTests(VirtualDisplay display) => _display = display;

    /// <summary>
    /// In the third row LC_ALL outranks a Chinese LANG, and in the last two --language outranks the
    /// locale, once in each direction.
    /// </summary>
    [DisplayTheory]
    [InlineData(null, "zh_CN.UTF-8", null, "zh")]
    [InlineData(null, "en_US.UTF-8", null, "en")]
    [InlineData("C.UTF-8", "zh_CN.UTF-8", null, "en")]
    [InlineData(null, "zh_CN.UTF-8", "en", "en")]
    [InlineData(null, "de_DE.UTF-8", "zh", "zh")]
    public void A_fresh_save_starts_in_the_locales_language_or_the_one_asked_for(string? all, string? lang, string? option, string expected)
    {
        using var data = new TempFolder();
        var args = new List<string> { "--frames", "5", "--data-dir", data.Path };
        if (option != null)
        {
            args.AddRange(["--language", option]);
        }

        // LC_MESSAGES is removed because it ranks between LC_ALL and LANG, and a value from the
        // session would decide the rows without LC_ALL.
        GameProcess.Result result = GameProcess.Run(
            args,
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["LP_NUM_THREADS"] = "4", ["LC_ALL"] = all, ["LC_MESSAGES"] = null, ["LANG"] = lang });

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("[SETTINGS] texts in " + expected, File.ReadAllText(Path.Combine(data.Path, "cartridge-duel.log")));
    }
}
