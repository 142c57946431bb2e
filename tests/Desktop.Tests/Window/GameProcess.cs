using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>Runs the built game (copied beside the tests by the project reference) as a child process.</summary>
internal static class GameProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "cartridge-duel.dll");

    public const int SigTerm = 15;

    /// <summary>
    /// Runs the game to its end and returns what it printed; <paramref name="started"/> is told of the process as it
    /// starts, so that a caller may stop it early.
    /// </summary>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?> environment, string? input = null, int timeoutSeconds = 120, string? workingDirectory = null, Action<Process>? started = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingDirectory ?? string.Empty,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Dll);
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        foreach ((string name, string? value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        using Process process = Process.Start(info)!;
        started?.Invoke(process);
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (input is not null)
        {
            process.StandardInput.Write(input);
        }

        process.StandardInput.Close();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeoutSeconds} s: {stderr.Result}");
        }

        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Sends <paramref name="signal"/> to the process <paramref name="pid"/>; 0 when it was sent.</summary>
    [DllImport("libc", EntryPoint = "kill")]
    public static extern int Signal(int pid, int signal);

    public sealed record Result(int ExitCode, string Stdout, string Stderr);
}
