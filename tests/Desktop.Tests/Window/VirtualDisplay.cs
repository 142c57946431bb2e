using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>
/// The display the window tests use: the session's own when DISPLAY is set, else an Xvfb server of the test run's
/// own, on a display number it chose free, stopped with the run.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        string? own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own))
        {
            Name = own;
            return;
        }

        if (FindXvfb() is not string xvfb)
        {
            return;
        }

        // The server picks a free display number itself and writes it once it listens (-displayfd): two test runs
        // started at once can then never share, and stop, one server, as a check of the lock files beforehand could.
        var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in (string[])["-displayfd", "1", "-screen", "0", "1280x1400x24", "-nolisten", "tcp"])
        {
            info.ArgumentList.Add(arg);
        }

        Process server = Process.Start(info)!;
        server.BeginErrorReadLine();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(number.Result, out int display) && !server.HasExited)
        {
            _server = server;
            Name = $":{display}";
        }
        else
        {
            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
        }
    }

    /// <summary>The DISPLAY value for the game; none when neither a display nor Xvfb is available.</summary>
    public string? Name { get; }

    public static bool CanProvide => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() is not null;

    public void Dispose()
    {
        if (_server is not null && !_server.HasExited)
        {
            // A terminated server removes its lock and socket; a killed one would leave them and use up the number.
            _ = Terminate(_server.Id, 15);
            if (!_server.WaitForExit(5000))
            {
                _server.Kill();
            }
        }

        _server?.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal);

    private static string? FindXvfb()
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string path = Path.Combine(folder, "Xvfb");
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
