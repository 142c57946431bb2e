namespace CartridgeDuel.Desktop.Options;

/// <summary>The outcome of reading the command line: options to run with, a request for help or version, or an error.</summary>
public sealed record ParseResult(HostOptions? Options, bool ShowHelp = false, bool ShowVersion = false, string? Error = null)
{
    public const int UsageExitCode = 2;
}
