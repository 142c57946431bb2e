namespace CartridgeDuel.Desktop.Hosting;

/// <summary>Whether a window can be opened at all: raylib crashes rather than fails when there is no display.</summary>
public static class DisplayCheck
{
    /// <summary>None when a display is named; otherwise the reason, for a one-line message.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        bool x11 = !string.IsNullOrEmpty(environment("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "no display found (DISPLAY is not set)";
    }
}
