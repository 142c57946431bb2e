using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Engine.Core;

/// <summary>How a world is set up. Defaults suit tests: seed 1, a logger without sinks, a 1248 × 2688 screen.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;

    public Logger? Logger { get; init; }

    public int ScreenWidth { get; init; } = 1248;

    public int ScreenHeight { get; init; } = 2688;

    /// <summary>Off: <see cref="World.KeepCopies"/> keeps nothing and every copy is made afresh, to compare a run against one with reuse.</summary>
    public bool ReuseCopies { get; init; } = true;
}
