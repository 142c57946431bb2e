namespace CartridgeDuel.Engine.Logging;

/// <summary>Writes "LEVEL message" lines to a text writer (standard error or a log file), flushed per line.</summary>
public sealed class StreamLogSink : ILogSink
{
    private readonly TextWriter _writer;

    public StreamLogSink(TextWriter writer) => _writer = writer;

    public void Write(LogLevel level, string line)
    {
        _writer.WriteLine($"{level.ToString().ToUpperInvariant()} {line}");
        _writer.Flush();
    }
}
