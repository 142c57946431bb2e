using System.Runtime.InteropServices;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// One game per data folder: a lock file held open and locked for the whole run (an exclusive flock on Unix, no
/// sharing on Windows). The system drops the lock with the process, so a killed game never leaves a stale one.
/// </summary>
internal sealed partial class DataFolderLock : IDisposable
{
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;

    private const int WouldBlock = 11;

    public const string FileName = "cartridge-duel.lock";

    // What .NET reports when another process holds the file without sharing: a sharing violation on Windows, the
    // flock's EWOULDBLOCK on Linux.
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// The held lock; or none with <paramref name="inUse"/> true when another game holds it. A folder where the lock
    /// file cannot be made at all (read-only) gives an empty lock: that game keeps its progress in memory anyway.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDir, out bool inUse)
    {
        inUse = false;
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        FileStream file;
        try
        {
            file = new FileStream(Path.Combine(dataDir, FileName), options);
        }
        catch (IOException e) when (e.HResult is SharingViolation or WouldBlock)
        {
            inUse = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }

        // .NET's own locking for FileShare.None can be switched off on Unix; the lock is taken here explicitly. A
        // folder that takes no locks at all (some network mounts) is played as if the lock were held.
        if (!OperatingSystem.IsWindows() && Flock((int)file.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNoWait) != 0
            && Marshal.GetLastPInvokeError() == WouldBlock)
        {
            file.Dispose();
            inUse = true;
            return null;
        }

        return new DataFolderLock(file);
    }

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    public void Dispose() => _file?.Dispose();
}
