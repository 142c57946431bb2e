namespace CartridgeDuel.Engine.Logging;

/// <summary>Where log lines go: standard error, a file, or a list in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
