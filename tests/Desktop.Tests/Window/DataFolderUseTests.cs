/*
 * Runs the real game as child processes on a virtual display to check that a data folder admits
 * one game at a time and that signals stop it cleanly. StartForever launches a game without a
 * frame limit, and WaitForLog holds the test until that game has written its starting line. Only
 * then does a test start a rival or send a signal. Results are read from exit codes, standard
 * error, the log and the database files.
 */
using System.Diagnostics;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>One game per data folder, and the ways a running game ends: a signal ends it as closing the window does.</summary>
public sealed class DataFolderUseTests : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// SIGKILL cannot be caught, so the game gets no chance to release the folder itself.
    /// </summary>
    private const int SigKill = 9;

    private readonly VirtualDisplay _display;

    public DataFolderUseTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void A_second_game_on_a_folder_in_use_is_refused_and_after_a_kill_of_the_first_a_new_one_starts()
    {
        using var data = new TempFolder();
        (Process first, _) = StartForever(data.Path);
        using Process firstGame = first;
        try
        {
            // Without this wait the second game could reach the folder first and the wrong one
            // would be refused.
            WaitForLog(data.Path, "starting; data in", first);

            GameProcess.Result second = GameProcess.Run(["--frames", "5", "--data-dir", data.Path], Display());
            Assert.Equal(1, second.ExitCode);
            Assert.Equal($"cartridge-duel: another copy of the game is using {data.Path}; close it first, or use --data-dir DIR", second.Stderr.Trim());
        }
        finally
        {
            Assert.Equal(0, GameProcess.Signal(first.Id, SigKill));
            // The kill is only a request; the third game may start once the first process is
            // really gone.
            first.WaitForExit();
        }

        GameProcess.Result third = GameProcess.Run(["--frames", "5", "--data-dir", data.Path], Display());
        Assert.True(third.ExitCode == 0, third.Stderr);
    }

    [DisplayTheory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    public void A_signal_ends_the_game_as_a_window_close_does(int signal, string name)
    {
        using var data = new TempFolder();
        (Process started, Task<string> errors) = StartForever(data.Path);
        using Process game = started;
        WaitForLog(data.Path, "starting; data in", game);
        string settings = Path.Combine(data.Path, "settings.db");
        // The signal must come after the save file exists, or the check of its write-ahead file
        // would prove nothing.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(settings), 60_000), "the game made no save file");

        Assert.Equal(0, GameProcess.Signal(game.Id, signal));
        Assert.True(game.WaitForExit(60_000), "the game did not stop");

        Assert.True(game.ExitCode == 0, errors.Result);
        string log = File.ReadAllText(Path.Combine(data.Path, "cartridge-duel.log"));
        Assert.Contains($"{name} received.", log);
        Assert.Contains("Stopped after", log);
        // A missing write-ahead file is as good as an empty one; the existence test comes first
        // because Length throws on a missing file.
        Assert.False(File.Exists(settings + "-wal") && new FileInfo(settings + "-wal").Length > 0, "the write-ahead file was left full");
    }

    /// <summary>
    /// LP_NUM_THREADS limits the threads of Mesa's software renderer.
    /// </summary>
    private Dictionary<string, string?> Display() => new() { ["DISPLAY"] = _display.Name, ["LP_NUM_THREADS"] = "4" };

    /// <summary>The game with no frame limit, so that it runs until it is stopped, and its standard error as it comes.</summary>
    private (Process Game, Task<string> Errors) StartForever(string dataDir)
    {
        Assert.NotNull(_display.Name);
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in (string[])[GameProcess.Dll, "--data-dir", dataDir, "--ads", "off"])
        {
            info.ArgumentList.Add(arg);
        }

        foreach ((string key, string? value) in Display())
        {
            info.Environment[key] = value;
        }

        Process process = Process.Start(info)!;
        // Both streams are drained in the background, since a full pipe would block the game. The
        // errors task completes when the game closes its standard error.
        _ = process.StandardOutput.ReadToEndAsync();
        return (process, process.StandardError.ReadToEndAsync());
    }

    private static void WaitForLog(string dataDir, string text, Process game)
    {
        string log = Path.Combine(dataDir, "cartridge-duel.log");
        // Also ends when the game exits, so an early crash fails at once instead of after 60
        // seconds.
        bool found = SpinWait.SpinUntil(() => game.HasExited || (File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal)), 60_000);
        Assert.True(found && !game.HasExited, "the game never started");
    }

    private static string ReadShared(string path)
    {
        // Sharing for writing lets the log be read while the game still has it open.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
