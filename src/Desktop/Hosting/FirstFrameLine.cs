using System.Diagnostics;
using System.Globalization;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// The log line that tells how long the game took to show its first frame, counted from the process's start, so
/// that a slow start shows in a player's log and the benchmark can time the published executable as it ships.
/// </summary>
internal static class FirstFrameLine
{
    private const string Before = "First frame drawn ";
    private const string After = " s after the process started.";

    public static string Text(double seconds) => Before + seconds.ToString("0.000", CultureInfo.InvariantCulture) + After;

    /// <summary>The seconds a log (any text holding the line) gives, or none when it holds no such line.</summary>
    public static double? Read(string log)
    {
        int start = log.IndexOf(Before, StringComparison.Ordinal);
        int end = start < 0 ? -1 : log.IndexOf(After, start, StringComparison.Ordinal);
        if (end < 0)
        {
            return null;
        }

        string number = log[(start + Before.Length)..end];
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) ? seconds : null;
    }

    public static double SinceProcessStart()
    {
        using Process self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
