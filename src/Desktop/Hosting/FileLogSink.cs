using System.Globalization;
using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// Appends "time LEVEL message" lines to the log file, rolled over at its size limit. A file that cannot be written
/// (a read-only or full folder) stops it quietly: the log still goes to standard error.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private RollingFile? _file;

    private FileLogSink(RollingFile file) => _file = file;

    /// <summary>The sink, or none with the reason when the file cannot be opened for appending.</summary>
    public static FileLogSink? TryOpen(string path, out string? problem, long limit = RollingFile.DefaultLimit)
    {
        problem = null;
        var file = new RollingFile(path, limit);
        try
        {
            file.Open();
            return new FileLogSink(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string line)
    {
        if (_file == null)
        {
            return;
        }

        string time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try
        {
            _file.Append($"{time} {level.ToString().ToUpperInvariant()} {line}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The disk filled: the lines go to standard error only from now on.
            Dispose();
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
