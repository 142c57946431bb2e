using System.Globalization;
using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// Appends "time LEVEL message" lines to the log file, flushed per line so a crash loses nothing. A file that
/// cannot be written (a read-only or full folder) stops it quietly: the log still goes to standard error.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? _writer;

    private FileLogSink(StreamWriter writer) => _writer = writer;

    /// <summary>The sink, or none with the reason when the file cannot be opened for appending.</summary>
    public static FileLogSink? TryOpen(string path, out string? problem)
    {
        problem = null;
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            return new FileLogSink(new StreamWriter(new FileStream(path, options)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string line)
    {
        if (_writer == null)
        {
            return;
        }

        string time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try
        {
            _writer.WriteLine($"{time} {level.ToString().ToUpperInvariant()} {line}");
        }
        catch (IOException)
        {
            // The disk filled: the lines go to standard error only from now on.
            Close();
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        StreamWriter? writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
