/*
 * Wraps the xdotool program: Find locates it on the PATH, and Run starts it against a given
 * display and returns what it printed. WaitForWindow and Size are built on Run and parse that
 * text. The exit code is not examined, so callers see a failed query only as missing output.
 */
using System.Diagnostics;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>Real X input and window queries for the window tests, through xdotool.</summary>
internal static class XTool
{
    public static string? Find()
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            string path = Path.Combine(dir, "xdotool");
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>
    /// Polls every 200 ms for up to 60 s, and gives up early once the game's task completes, since
    /// no window can follow. When several windows match, the first one listed is taken.
    /// </summary>
    public static string WaitForWindow(string xdotool, string display, Task game)
    {
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed < TimeSpan.FromSeconds(60) && !game.IsCompleted)
        {
            string found = Run(xdotool, display, "search", "--name", "Cartridge Duel").Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[0];
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException("The game's window did not appear.");
    }

    /// <summary>The window's size in pixels, as "WxH".</summary>
    public static string Size(string xdotool, string display, string window)
    {
        foreach (string line in Run(xdotool, display, "getwindowgeometry", window).Split('\n'))
        {
            string trimmed = line.Trim();
            if (trimmed.StartsWith("Geometry:", StringComparison.Ordinal))
            {
                return trimmed["Geometry:".Length..].Trim();
            }
        }

        // An empty size means no geometry line was printed, for example because the window has
        // gone; a caller can ask again.
        return "";
    }

    public static string Run(string tool, string display, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(info)!;
        // Reading to the end comes before the wait, so long output cannot fill the pipe and stall
        // the tool.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10000);
        return output;
    }
}
