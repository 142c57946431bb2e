using CartridgeDuel.Desktop.Hosting;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Desktop.Game;

/// <summary>
/// Appends analytics lines (one JSON object each) to a file in the state folder, rolled over at its size limit; a
/// failing write is logged once and play goes on.
/// </summary>
public sealed class FileAnalyticsSink : IAnalyticsSink, IDisposable
{
    private readonly RollingFile _file;
    private readonly string _path;
    private readonly Logger _log;
    private bool _failed;

    public FileAnalyticsSink(string path, Logger log)
        : this(path, log, RollingFile.DefaultLimit)
    {
    }

    internal FileAnalyticsSink(string path, Logger log, long limit)
    {
        _path = path;
        _log = log;
        _file = new RollingFile(path, limit);
    }

    public void Write(string line)
    {
        try
        {
            _file.Append(line);
            _failed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failed)
            {
                _failed = true;
                _log.Warning($"analytics: cannot write {_path}: {e.Message}");
            }
        }
    }

    public void Dispose() => _file.Dispose();
}
