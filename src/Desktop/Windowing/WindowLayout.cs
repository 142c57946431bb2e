using CartridgeDuel.Desktop.Hosting;
using CartridgeDuel.Desktop.Rendering;

namespace CartridgeDuel.Desktop.Windowing;

/// <summary>Chooses the window the game opens with, from the command line, the stored window and the screens there are.</summary>
public static class WindowLayout
{
    /// <summary>
    /// The default window's share of its screen's height, with room left for a panel and the title bar: the smallest
    /// text (48 of the 2688 reference pixels) is then 16 px on a 1080-line screen (0.85 x 1080 x 48 / 2688 = 16.4)
    /// and grows with the screen, 33 px on a 2160-line one.
    /// </summary>
    public const float DefaultHeightShare = 0.85f;

    /// <summary>Pixels a screen keeps for its panel and the window's title bar, whatever the share.</summary>
    public const int DesktopChrome = 96;

    /// <summary>
    /// Pixels of the window's top edge, from its top-left corner, that must lie on a screen for a stored position to
    /// be used: enough of the title bar to grab and move it back.
    /// </summary>
    public const int GrabWidth = 48;

    /// <param name="windowed">A size asked for on the command line, if any.</param>
    /// <param name="fullscreen">Fullscreen asked for on the command line.</param>
    /// <param name="stored">The window as the last run left it, if stored.</param>
    /// <param name="monitors">The screens there are now; none when the window library cannot tell.</param>
    /// <param name="current">The screen the window opened on.</param>
    public static WindowPlacement Choose((int Width, int Height)? windowed, bool fullscreen, WindowPlacement? stored, IReadOnlyList<MonitorArea> monitors, int current)
    {
        MonitorArea? screen = current >= 0 && current < monitors.Count ? monitors[current] : null;
        if (windowed is (int width, int height))
        {
            // A size asked for is taken as is; a stored position is kept when it is still on a screen.
            (int? x, int? y) = stored is WindowPlacement place && OnAScreen(place.X, place.Y, monitors) ? (place.X, place.Y) : (null, null);
            return new WindowPlacement(width, height, x, y);
        }

        WindowPlacement chosen = stored is WindowPlacement kept
            ? FromStored(kept, monitors, screen)
            : Default(screen);
        return fullscreen ? chosen with { Fullscreen = true } : chosen;
    }

    /// <summary>The default window: a share of the screen's height in the portrait reference's ratio, centred on it.</summary>
    public static WindowPlacement Default(MonitorArea? screen)
    {
        if (screen is not MonitorArea s || s.Width <= 0 || s.Height <= 0)
        {
            return new WindowPlacement(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);
        }

        int height = Math.Min((int)MathF.Round(s.Height * DefaultHeightShare), s.Height - DesktopChrome);
        int width = (int)MathF.Round(height * Letterbox.GameAspect);
        (width, height) = Fit(width, height, s, DesktopChrome);
        return new WindowPlacement(width, height, s.X + ((s.Width - width) / 2), s.Y + ((s.Height - height) / 2));
    }

    private static WindowPlacement FromStored(WindowPlacement kept, IReadOnlyList<MonitorArea> monitors, MonitorArea? screen)
    {
        int width = Math.Max(WindowPlacement.MinWidth, kept.Width);
        int height = Math.Max(WindowPlacement.MinHeight, kept.Height);
        MonitorArea? home = ScreenAt(kept.X, kept.Y, monitors);
        if (home is MonitorArea on)
        {
            (width, height) = Fit(width, height, on, 0);
            return new WindowPlacement(width, height, kept.X, kept.Y, kept.Fullscreen);
        }

        // Its screen is gone (or it never had a place): centred on the screen the window opened on.
        if (screen is not MonitorArea s)
        {
            return new WindowPlacement(width, height, Fullscreen: kept.Fullscreen);
        }

        (width, height) = Fit(width, height, s, 0);
        return new WindowPlacement(width, height, s.X + ((s.Width - width) / 2), s.Y + ((s.Height - height) / 2), kept.Fullscreen);
    }

    /// <summary>
    /// A size that fits the screen less <paramref name="chrome"/> lines, in the same ratio, never under the smallest
    /// window. A stored window had its place on its screen, so it needs no room kept.
    /// </summary>
    private static (int Width, int Height) Fit(int width, int height, MonitorArea screen, int chrome)
    {
        (int w, int h) = Letterbox.WindowFitting(width, height, screen.Width, Math.Max(WindowPlacement.MinHeight, screen.Height - chrome));
        return (Math.Max(WindowPlacement.MinWidth, w), Math.Max(WindowPlacement.MinHeight, h));
    }

    private static bool OnAScreen(int? x, int? y, IReadOnlyList<MonitorArea> monitors) => ScreenAt(x, y, monitors) is not null;

    /// <summary>The screen holding the grab of a window whose top-left corner is at x, y; none when off every screen.</summary>
    private static MonitorArea? ScreenAt(int? x, int? y, IReadOnlyList<MonitorArea> monitors)
    {
        if (x is not int left || y is not int top)
        {
            return null;
        }

        for (int i = 0; i < monitors.Count; i++)
        {
            if (monitors[i].Contains(left, top) && monitors[i].Contains(left + GrabWidth - 1, top))
            {
                return monitors[i];
            }
        }

        return null;
    }
}
