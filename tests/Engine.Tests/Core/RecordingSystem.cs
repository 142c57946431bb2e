using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Tests.Core;

/// <summary>A frame system (and renderer) that writes its name to a log each time it runs.</summary>
public sealed class RecordingSystem : IFrameSystem, IFrameRenderer
{
    private readonly HookLog _log;
    private readonly string _name;

    public RecordingSystem(HookLog log, string name, FramePhase phase = FramePhase.Timed, int order = 0)
    {
        _log = log;
        _name = name;
        Phase = phase;
        Order = order;
    }

    public FramePhase Phase { get; }

    public int Order { get; }

    public void Run(World world) => _log.Add(_name);

    public void Render(World world) => _log.Add(_name);
}
