namespace CartridgeDuel.Engine.Core;

/// <summary>An engine module that runs in one phase of every frame (physics, input, tweens, constraints).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Lower runs first among the systems of one phase; the engine's own come from <see cref="FrameOrder"/>.</summary>
    int Order { get; }

    void Run(World world);
}
