using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Core;

/// <summary>Worlds and probes for tests: each test builds its own world, so engine tests may run in parallel.</summary>
public static class TestWorlds
{
    public static World New(out MemoryLogSink sink, int seed = 1)
    {
        var logger = new Logger();
        sink = new MemoryLogSink();
        logger.AddSink(sink);
        return new World(new WorldOptions { Seed = seed, Logger = logger });
    }

    /// <summary>A new object named <paramref name="name"/> carrying a probe labelled with the same name.</summary>
    public static Probe AddProbe(this World world, string name, HookLog log, Transform? parent = null) =>
        world.CreateObject(name, parent).Add(new Probe { Log = log, Label = name });
}
