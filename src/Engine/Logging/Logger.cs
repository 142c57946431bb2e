namespace CartridgeDuel.Engine.Logging;

/// <summary>
/// A small leveled logger. Owned by a world and handed to whoever needs it; sinks are chosen by the host
/// (standard error and a log file on the desktop, a recording sink in tests). Lines may come from several threads
/// at once; each reaches every sink whole.
/// </summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(ILogSink sink)
    {
        lock (_sinks)
        {
            _sinks.Add(sink);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (_sinks)
        {
            for (int i = 0; i < _sinks.Count; i++)
            {
                _sinks[i].Write(level, message);
            }
        }
    }
}
