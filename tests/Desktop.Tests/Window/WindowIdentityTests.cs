/*
 * Plants a stored window placement, starts the game on it and inspects the live window through
 * xdotool and xprop. The game runs on a background task, because GameProcess.Run returns only
 * after the exit, while the test thread queries the window. All queries come before the
 * termination signal, since the window is gone afterwards. The stored file is read last, once the
 * process has ended.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>The real window on the desktop: where the last run left it, named and drawn as its desktop entry says.</summary>
[Collection(SecondRealInputCollection.Name)]
public sealed class WindowIdentityTests
{
    private readonly VirtualDisplay _display;

    public WindowIdentityTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void The_window_opens_where_it_was_left_carries_its_class_and_icon_and_is_stored_again_at_the_end()
    {
        string? xdotool = XTool.Find();
        Assert.True(xdotool is not null, "xdotool is not installed (apt-get install xdotool)");
        Assert.True(File.Exists("/usr/bin/xprop"), "xprop is not installed (apt-get install x11-utils)");
        using var data = new TempFolder();
        string memory = Path.Combine(data.Path, "window.ini");
        File.WriteAllText(memory, "width=400\nheight=860\nx=100\ny=50\nfullscreen=0\n");

        // Filled in by the started callback on the task's thread. The window can appear only after
        // the process has started, so finding it comes before the use of this number.
        int pid = 0;
        Task<GameProcess.Result> run = Task.Run(() => GameProcess.Run(
            ["--frames", "600", "--ads", "off", "--data-dir", data.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["LP_NUM_THREADS"] = "4" },
            started: process => pid = process.Id));
        string window = XTool.WaitForWindow(xdotool!, _display.Name!, run);
        // Only the size is waited for; the position is checked later in the same captured text.
        string geometry = WaitForGeometry(xdotool!, window, "Geometry: 400x860");
        string byClass = XTool.Run(xdotool!, _display.Name!, "search", "--classname", "^cartridge-duel$").Trim();
        string icon = Xprop(window, "_NET_WM_ICON");

        // Seen all it needs: the game is stopped as a window close would, which stores the window again.
        GameProcess.Signal(pid, GameProcess.SigTerm);
        // Blocks until the game has exited, so the file read below is what it left at its end.
        GameProcess.Result result = run.Result;
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("Position: 100,50", geometry);
        Assert.Contains("Geometry: 400x860", geometry);
        // The search may list several windows, one id to a line, so the id only has to be among
        // them.
        Assert.Contains(window, byClass.Split('\n'));

        // Order counts here, and the pattern's back-reference accepts square icons only.
        Assert.Equal([32, 48, 64, 128], IconSizes(icon));
        Assert.Equal("width=400\nheight=860\nx=100\ny=50\nfullscreen=0\n", File.ReadAllText(memory));
    }

    /// <summary>The sizes of the icons in the property, as xprop draws them ("Icon (32 x 32):").</summary>
    private static List<int> IconSizes(string property) =>
        Regex.Matches(property, @"Icon \((\d+) x \1\):").Select(m => int.Parse(m.Groups[1].Value)).ToList();

    /// <summary>
    /// Polls up to 60 times, 150 ms apart, and returns the last answer even when it does not match,
    /// so that the caller's assertion shows what was found.
    /// </summary>
    private string WaitForGeometry(string xdotool, string window, string expected)
    {
        string geometry = "";
        for (int i = 0; i < 60 && !geometry.Contains(expected, StringComparison.Ordinal); i++)
        {
            Thread.Sleep(150);
            geometry = XTool.Run(xdotool, _display.Name!, "getwindowgeometry", window);
        }

        return geometry;
    }

    private string Xprop(string window, string property)
    {
        var info = new ProcessStartInfo("/usr/bin/xprop") { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = _display.Name;
        info.ArgumentList.Add("-id");
        info.ArgumentList.Add(window);
        info.ArgumentList.Add(property);
        using Process process = Process.Start(info)!;
        // The output is drained before the wait: xprop could otherwise block on a full pipe and
        // never exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
