using System.Runtime.InteropServices;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>Opens an X display and closes it again, to learn whether a window could be made there; and tunes the X library before the window opens.</summary>
internal static partial class X11Display
{
    /// <summary>
    /// Gives the X library an empty compose table. The window library opens an input method for typed text, and
    /// the X library parses the locale's whole compose table for it, character by character, several times:
    /// about 30 ms of opening the window. The game reads keys, never typed text, so the table serves nothing.
    /// </summary>
    public static void SkipComposeTable()
    {
        if (OperatingSystem.IsLinux())
        {
            // The X library reads the C environment, which Environment.SetEnvironmentVariable does not change.
            _ = setenv("XCOMPOSEFILE", "/dev/null", 1);
        }
    }

    /// <summary>
    /// Names the window's class instance for the desktop, which finds the window's entry and icon by it; the window
    /// library reads it from the environment as it makes the window (the class itself is the title).
    /// </summary>
    public static void SetWindowClass(string name)
    {
        if (OperatingSystem.IsLinux())
        {
            _ = setenv("RESOURCE_NAME", name, 1);
        }
    }

    public static bool CanOpen(string name)
    {
        try
        {
            IntPtr display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot run either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
