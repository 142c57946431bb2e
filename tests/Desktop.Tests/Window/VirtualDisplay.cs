using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>
/// The display the window tests use: the session's own when DISPLAY is set, else an Xvfb server started on a free
/// display number for the test run and stopped with it.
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

        for (int number = 97; number < 140 && Name is null; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in (string[])[$":{number}", "-screen", "0", "1280x1400x24", "-nolisten", "tcp"])
            {
                info.ArgumentList.Add(arg);
            }

            Process server = Process.Start(info)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var wait = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && wait.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(50);
            }

            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                _server = server;
                Name = $":{number}";
            }
            else if (!server.HasExited)
            {
                server.Kill();
                server.Dispose();
            }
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
