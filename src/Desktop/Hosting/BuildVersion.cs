using System.Reflection;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>The version the build stamped on the executable (the build's one version property).</summary>
public static class BuildVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        string? stamped = typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped))
        {
            return typeof(BuildVersion).Assembly.GetName().Version?.ToString(3) ?? "unknown";
        }

        // A source revision, when one is appended, follows a '+'.
        int plus = stamped.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? stamped : stamped[..plus];
    }
}
