using System.Globalization;
using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>Appends "time LEVEL message" lines to the log file, flushed per line so a crash loses nothing.</summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        _writer = new StreamWriter(new FileStream(path, options)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string line)
    {
        string time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        _writer.WriteLine($"{time} {level.ToString().ToUpperInvariant()} {line}");
    }

    public void Dispose() => _writer.Dispose();
}
