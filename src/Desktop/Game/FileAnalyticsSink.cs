using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Desktop.Game;

/// <summary>Appends analytics lines to a file in the state folder; a failing write is logged once and play goes on.</summary>
public sealed class FileAnalyticsSink : IAnalyticsSink
{
    private readonly string _path;
    private readonly Logger _log;
    private bool _failed;

    public FileAnalyticsSink(string path, Logger log)
    {
        _path = path;
        _log = log;
    }

    public void Write(string line)
    {
        try
        {
            File.AppendAllText(_path, line + "\n");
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
}
