using System.Numerics;
using CartridgeDuel.Desktop.Hosting;
using CartridgeDuel.Desktop.Options;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Windowing;

/// <summary>
/// The game's window on the desktop: opens it where the last run left it (or at the default size), with the game's
/// icon and a window class that matches its desktop entry, toggles fullscreen, and stores where it is at the end.
/// </summary>
internal sealed class DesktopWindow
{
    public const string Title = "Cartridge Duel";

    /// <summary>The window's class, as the desktop entry's StartupWMClass names it.</summary>
    public const string WindowClass = "cartridge-duel";

    /// <summary>The icon's pixel art, 16 px; the window gets it scaled by whole factors.</summary>
    private const string IconResource = "CartridgeDuel.Desktop.Icon16";

    private static readonly int[] s_iconScales = [2, 3, 4, 8];

    private readonly string _memoryPath;
    private WindowPlacement _windowed;

    private DesktopWindow(string memoryPath) => _memoryPath = memoryPath;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window; a <see cref="HostFailure"/> when it cannot be made.</summary>
    public static DesktopWindow Open(HostOptions options, string memoryPath)
    {
        var window = new DesktopWindow(memoryPath);
        WindowPlacement? stored = WindowMemory.Load(memoryPath);
        (int Width, int Height)? asked = options.WindowWidth is int w && options.WindowHeight is int h ? (w, h) : null;
        WindowPlacement first = asked is (int aw, int ah) ? new WindowPlacement(aw, ah) : stored ?? WindowLayout.Default(null);

        X11Display.SetWindowClass(WindowClass);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(first.Width, first.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new HostFailure("could not open a window with OpenGL 3.3 (is a graphics driver installed?)");
        }

        window.Place(WindowLayout.Choose(asked, options.Fullscreen, stored, Monitors(), Raylib.GetCurrentMonitor()), first);
        SetIcon();
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        return window;
    }

    /// <summary>F11: to the whole screen, remembering the window, and back to it.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowed = Current();
        }

        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Stores the window as it is now, the size and place it has out of fullscreen; false when it cannot be written.</summary>
    public bool Save()
    {
        WindowPlacement now = IsFullscreen || Raylib.IsWindowMinimized() ? _windowed : Current();
        return WindowMemory.Save(_memoryPath, now with { Fullscreen = IsFullscreen });
    }

    private void Place(WindowPlacement chosen, WindowPlacement opened)
    {
        if (chosen.Width != opened.Width || chosen.Height != opened.Height)
        {
            Raylib.SetWindowSize(chosen.Width, chosen.Height);
        }

        if (chosen.X is int x && chosen.Y is int y)
        {
            Raylib.SetWindowPosition(x, y);
        }

        _windowed = chosen with { Fullscreen = false };
        if (chosen.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static WindowPlacement Current()
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    private static MonitorArea[] Monitors()
    {
        var monitors = new MonitorArea[Math.Max(0, Raylib.GetMonitorCount())];
        for (int i = 0; i < monitors.Length; i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            monitors[i] = new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }

        return monitors;
    }

    private static unsafe void SetIcon()
    {
        using Stream? art = typeof(DesktopWindow).Assembly.GetManifestResourceStream(IconResource);
        if (art == null)
        {
            return;
        }

        using var bytes = new MemoryStream();
        art.CopyTo(bytes);
        Image source = Raylib.LoadImageFromMemory(".png", bytes.ToArray());
        if (source.Width <= 0)
        {
            return;
        }

        Image* icons = stackalloc Image[s_iconScales.Length];
        for (int i = 0; i < s_iconScales.Length; i++)
        {
            icons[i] = Raylib.ImageCopy(source);
            Raylib.ImageResizeNN(&icons[i], source.Width * s_iconScales[i], source.Height * s_iconScales[i]);
        }

        // The window library copies the pixels.
        Raylib.SetWindowIcons(icons, s_iconScales.Length);
        for (int i = 0; i < s_iconScales.Length; i++)
        {
            Raylib.UnloadImage(icons[i]);
        }

        Raylib.UnloadImage(source);
    }
}
