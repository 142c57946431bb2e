/*
 * Takes the program through a chain of checks, each able to end it with an exit code before the
 * next begins, and finishes in the windowed game. Run settles the command line, the named paths,
 * the folders, the lock and the display in that order, then hands over to RunWindowed, which makes
 * the log and the host. The lock belongs to a using declaration in Run, so it outlives both and is
 * released only as Run returns.
 */
using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Desktop.Options;
using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// The program from command line to exit code: options, the commands that need no window, the folders and the
/// log, then the windowed game. Failures the player can act on are one line on standard error.
/// </summary>
public static class DesktopApp
{
    public const string Name = "cartridge-duel";

    /// <summary>
    /// Runs the program; <paramref name="hooks"/>, given the options, may plug a measuring run into the window's loop
    /// (the benchmark's; the game passes none).
    /// </summary>
    public static int Run(string[] args, IGameContent content, Func<HostOptions, ILoopHooks?>? hooks = null)
    {
        ParseResult parsed = OptionParser.Parse(args);
        if (parsed.Error is not null)
        {
            Console.Error.WriteLine($"{Name}: {parsed.Error}");
            Console.Error.WriteLine(OptionParser.TryHelp);
            return ParseResult.UsageExitCode;
        }

        if (parsed.ShowHelp)
        {
            Console.Out.WriteLine(OptionParser.Usage);
            return 0;
        }

        if (parsed.ShowVersion)
        {
            Console.Out.WriteLine($"{Name} {BuildVersion.Text}");
            return 0;
        }

        HostOptions options = parsed.Options!;
        try
        {
            string? badPath = PathCheck.Problem(options);
            if (badPath is not null)
            {
                Console.Error.WriteLine($"{Name}: {badPath}");
                return ParseResult.UsageExitCode;
            }

            // Handled ahead of the folder, lock and display steps, so sounds can be exported with
            // no home folder or screen, or while a game is running.
            if (options.ExportSoundsDir is not null)
            {
                return SoundExport.Run(content.AllSounds(), options.ExportSoundsDir, Console.Out, Console.Error);
            }

            // Must precede FromEnvironment: with an empty home and XDG_DATA_HOME unset, that would
            // yield the relative ".local/share/cartridge-duel", placed wherever the game was
            // started.
            string? noFolder = DataFolders.ProblemFromEnvironment(options.DataDir);
            if (noFolder is not null)
            {
                Console.Error.WriteLine($"{Name}: {noFolder}");
                return ParseResult.UsageExitCode;
            }

            DataFolders folders = DataFolders.FromEnvironment(options.DataDir);
            if (options.ResetProgress)
            {
                // Create rather than TryCreate: a reset has nothing to work on without its folder,
                // so a failure goes to the catch below and returns 1.
                folders.Create();
                using DataFolderLock? resetLock = TakeLock(folders);
                return resetLock is null ? 1 : ProgressReset.Run(folders, Console.In, Console.Out);
            }

            // An unwritable place only costs the saves and the log file: the game plays on from memory.
            string? unwritable = folders.TryCreate();
            if (unwritable is not null)
            {
                Console.Error.WriteLine($"{Name}: cannot create the data folder ({unwritable}); progress will not be saved");
            }

            using DataFolderLock? held = TakeLock(folders);
            // Null means only that another game holds the lock, which TakeLock has already
            // reported. An unwritable folder gives an empty, non-null lock and passes.
            if (held is null)
            {
                return 1;
            }

            string? noDisplay = DisplayCheck.Problem();
            if (noDisplay is not null)
            {
                Console.Error.WriteLine($"{Name}: {noDisplay}");
                return 1;
            }

            // The hooks are made only here, so the commands that end earlier never start a
            // measuring run.
            return RunWindowed(options, folders, content, hooks?.Invoke(options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{Name}: {e.Message}");
            return 1;
        }
    }

    /// <summary>The data folder's lock; none, after one line, when another game holds it.</summary>
    private static DataFolderLock? TakeLock(DataFolders folders)
    {
        DataFolderLock? held = DataFolderLock.TryTake(folders.DataDir, out bool inUse);
        if (inUse)
        {
            Console.Error.WriteLine($"{Name}: another copy of the game is using {folders.DataDir}; close it first, or use --data-dir DIR");
        }

        return held;
    }

    private static int RunWindowed(HostOptions options, DataFolders folders, IGameContent content, ILoopHooks? hooks)
    {
        var log = new Logger { MinimumLevel = options.Dev ? LogLevel.Debug : LogLevel.Info };
        // Added before the file is tried, so that the warning about a missing log file has
        // somewhere to go.
        log.AddSink(new StreamLogSink(Console.Error));
        using FileLogSink? file = FileLogSink.TryOpen(folders.LogPath, out string? noLog);
        if (file is not null)
        {
            log.AddSink(file);
        }
        else
        {
            log.Warning($"cannot write the log file {folders.LogPath} ({noLog}); logging to standard error only");
        }

        string logPlace = file is not null ? folders.LogPath : "standard error only";
        log.Info($"{Name} {BuildVersion.Text} starting; data in {folders.DataDir}, log in {logPlace}");
        try
        {
            // Disposed on leaving the try, before a catch body runs; the log file, declared
            // outside, is still open for the error.
            using var host = new DesktopHost(options, folders, content, log, hooks);
            return host.Run();
        }
        catch (HostFailure failure)
        {
            // Written to the file sink directly: going through the log would print the message on
            // standard error twice.
            file?.Write(LogLevel.Error, failure.Message);
            Console.Error.WriteLine($"{Name}: {failure.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // The file gets the whole exception with its stack trace, the player only its type and
            // message.
            file?.Write(LogLevel.Error, $"Unhandled exception: {e}");
            Console.Error.WriteLine($"{Name}: stopped by an unexpected error ({e.GetType().Name}: {e.Message}); details in {folders.LogPath}");
            return 1;
        }
    }
}
