namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all: the window library crashes rather than fails when its display is missing or
/// cannot be reached, so the display is opened once, and closed, before the window is made.
/// </summary>
public static class DisplayCheck
{
    /// <summary>None when the display can be opened; otherwise the reason, for a one-line message.</summary>
    /// <param name="environment">Reads an environment variable (none when unset).</param>
    /// <param name="canOpen">Opens and closes the named X display; false when it cannot be reached.</param>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> canOpen)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The window library is built for X11: a Wayland session serves it through XWayland, which sets DISPLAY.
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display found (DISPLAY is not set)"
                : "no X display found (only WAYLAND_DISPLAY is set; the game needs XWayland's DISPLAY)";
        }

        return canOpen(display) ? null : $"cannot open the display '{display}' (DISPLAY)";
    }

    /// <summary>The real check, through the X library the window library uses.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, X11Display.CanOpen);
}
