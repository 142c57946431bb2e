/*
 * Measures how fast the game draws while another window has the focus. The test focuses the game,
 * opens an xmessage window, gives that the focus for three seconds and hands it back. The game's
 * log records the time and frame number of both changes, and their differences give the frame
 * rate.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>Another window taking the focus: the game waits, drawing at most ten frames a second, and goes on when the focus comes back.</summary>
[Collection(RealInputCollection.Name)]
public sealed partial class FocusLossTests
{
    private readonly VirtualDisplay _display;

    public FocusLossTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void An_unfocused_window_waits_and_draws_at_most_ten_frames_a_second()
    {
        using WindowedGame game = WindowedGame.Start(_display, frames: 20000);
        Thread.Sleep(1500);
        game.Tool("windowfocus", "--sync", game.Window);
        game.Tool("key", "--window", game.Window, "Return");
        Thread.Sleep(800);

        // xmessage (x11-utils) is the other window.
        var start = new ProcessStartInfo("xmessage", ["-geometry", "200x80+600+10", "away"]) { UseShellExecute = false };
        start.Environment["DISPLAY"] = _display.Name;
        using Process? other = Process.Start(start);
        Assert.NotNull(other);
        try
        {
            string window = "";
            // The window takes a moment to appear, so its id is looked up every 100 ms for up to 5
            // seconds; the first line of the answer is used.
            for (int i = 0; i < 50 && window.Length == 0; i++)
            {
                Thread.Sleep(100);
                window = game.Tool("search", "--class", "xmessage").Trim().Split('\n')[0];
            }

            Assert.True(window.Length > 0, "the other window never showed");
            game.Tool("windowfocus", "--sync", window);
            Thread.Sleep(3000);
            game.Tool("windowfocus", "--sync", game.Window);
        }
        finally
        {
            other.Kill();
        }

        GameProcess.Result result = game.StopWhen(log => log.Contains("Focus back", StringComparison.Ordinal));
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = game.Log();
        // The time stamp and " INFO " take 29 characters before "Focus", so starting 30 back takes
        // in the whole line.
        Match lost = FocusLine().Match(log, log.IndexOf("Focus lost", StringComparison.Ordinal) - 30);
        Match back = FocusLine().Match(log, log.IndexOf("Focus back", StringComparison.Ordinal) - 30);
        Assert.True(lost.Success && back.Success && lost.Groups[2].Value == "lost" && back.Groups[2].Value == "back", "no focus lost and back in the log\n" + log);
        double seconds = (Time(back) - Time(lost)).TotalSeconds;
        int frames = int.Parse(back.Groups[3].Value, CultureInfo.InvariantCulture) - int.Parse(lost.Groups[3].Value, CultureInfo.InvariantCulture);
        Assert.True(seconds > 2.5, $"away only {seconds:0.0} s");
        // The limit is 11, not 10, to leave room for timing: 3 seconds away allow 33 frames.
        Assert.True(frames / seconds <= 11.0, $"{frames} frames in {seconds:0.0} s away");
    }

    private static DateTime Time(Match line) => DateTime.ParseExact(line.Groups[1].Value, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>
    /// Group 1 is the time, group 2 the word lost or back, and group 3 the frame number.
    /// </summary>
    [GeneratedRegex(@"(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}) INFO Focus (lost|back) at frame (\d+)")]
    private static partial Regex FocusLine();
}
