/*
 * Gives the tween tests a seeded world whose clock moves only when a test asks. The constructor
 * connects a logger to the in-memory Log and installs the tween system; Frames then steps the
 * world by a fixed time. Disposing the fixture disposes the world.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;

namespace CartridgeDuel.Engine.Tests.Tweening;

/// <summary>A world with the tween system installed, stepped in frames of 1/8 s so that durations land exactly on frames.</summary>
internal sealed class TweenWorld : IDisposable
{
    /// <summary>
    /// A power of two, so float holds it exactly and adding up frames brings in no rounding error.
    /// </summary>
    public const float Frame = 0.125f;

    public TweenWorld()
    {
        var logger = new Logger();
        logger.AddSink(Log);
        World = new World(new WorldOptions { Seed = 7, Logger = logger });
        Tweens = TweenSystem.Install(World);
    }

    public World World { get; }

    public TweenSystem Tweens { get; }

    /// <summary>
    /// Created by an initializer, which runs before the constructor body that hands it to the
    /// logger.
    /// </summary>
    public MemoryLogSink Log { get; } = new();

    public Transform Create(string name = "Thing") => World.CreateObject(name).Transform;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds to whole frames: 0.3 s is 2.4 frames and steps 2.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose() => World.Dispose();
}
