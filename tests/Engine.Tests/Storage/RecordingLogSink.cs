/*
 * Captures log lines in memory so that tests can assert on them; NewLogger returns a logger
 * already connected to the sink it passes out.
 */
using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Engine.Tests.Storage;

/// <summary>Keeps each line with its level.</summary>
public sealed class RecordingLogSink : ILogSink
{
    public List<(LogLevel Level, string Line)> Entries { get; } = new();

    public void Write(LogLevel level, string line) => Entries.Add((level, line));

    public static Logger NewLogger(out RecordingLogSink sink)
    {
        var logger = new Logger();
        sink = new RecordingLogSink();
        logger.AddSink(sink);
        return logger;
    }
}
