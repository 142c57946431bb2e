namespace CartridgeDuel.Bench.Hosting;

/// <summary>How a game command run in the benchmark's window ended: its exit code and what it printed.</summary>
internal sealed record WindowedRun(int ExitCode, string Output, string Errors)
{
    /// <summary>The last line of standard error: where a failing game says why.</summary>
    public string LastError => Errors.Trim().Split('\n')[^1];
}
