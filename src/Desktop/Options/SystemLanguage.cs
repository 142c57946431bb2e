namespace CartridgeDuel.Desktop.Options;

/// <summary>
/// The language the system asks for, from the locale variables in their usual order of weight (LC_ALL, then
/// LC_MESSAGES, then LANG; the first one set counts): Chinese for a value beginning with "zh", else English.
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] s_variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string FromEnvironment() => From(Environment.GetEnvironmentVariable);

    public static string From(Func<string, string?> environment)
    {
        foreach (string name in s_variables)
        {
            string? value = environment(name);
            if (!string.IsNullOrEmpty(value))
            {
                return value.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? "zh" : "en";
            }
        }

        return "en";
    }
}
