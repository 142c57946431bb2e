namespace CartridgeDuel.Bench.Scripted;

/// <summary>
/// A script a content registers as a world service to play itself into the screen a run measures (the benchmark's).
/// The measured loop counts frames and restarts its figures from the frame <see cref="Reached"/> turns true, and gives up
/// when it never does.
/// </summary>
public interface IScriptedRun
{
    /// <summary>True from the frame the screen to measure is shown.</summary>
    bool Reached { get; }
}
