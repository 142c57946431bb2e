/*
 * Checks which language is picked from the locale variables. LC_ALL goes before LC_MESSAGES and
 * that before LANG, so en_GB in the first gives English though both others say zh_CN.
 */
using CartridgeDuel.Desktop.Options;

namespace CartridgeDuel.Desktop.Tests.Options;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData(null, null, null, "en")]
    [InlineData(null, null, "zh_CN.UTF-8", "zh")]
    [InlineData(null, null, "zh_TW", "zh")]
    [InlineData(null, null, "en_US.UTF-8", "en")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData(null, null, "fr_FR.UTF-8", "en")]
    [InlineData(null, "zh_CN.UTF-8", "en_US.UTF-8", "zh")]
    [InlineData("en_GB.UTF-8", "zh_CN.UTF-8", "zh_CN.UTF-8", "en")]
    [InlineData("", "", "zh_SG", "zh")]
    public void The_first_locale_variable_set_decides_chinese_for_zh_and_english_for_anything_else(string? all, string? messages, string? lang, string expected)
    {
        // The lookup reads this dictionary, so the locale of the machine running the tests has no
        // effect.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.From(name => environment.GetValueOrDefault(name)));
    }
}
