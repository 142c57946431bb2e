using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Engine.Core;

/// <summary>How a world is set up. Defaults suit tests: seed 1, a logger without sinks, a 1248 × 2688 screen.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;

    public Logger? Logger { get; init; }

    public int ScreenWidth { get; init; } = 1248;

    public int ScreenHeight { get; init; } = 2688;
}
