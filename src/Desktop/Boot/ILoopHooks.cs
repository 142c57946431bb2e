using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Desktop.Boot;

/// <summary>
/// What a program that measures the game (the benchmark) plugs into the desktop host's loop: told as each start-up
/// phase ends, asked before each frame whether it counts, and told after it. The game itself runs with none.
/// </summary>
public interface ILoopHooks
{
    /// <summary>Frames a second while the window has focus: none keeps the host's 60, 0 draws as fast as it can.</summary>
    int? FrameRate { get; }

    /// <summary>A start-up phase ("host", "window", "scene", ...) has just ended; called on the thread that ran it.</summary>
    void PhaseDone(string phase);

    /// <summary>Before a frame is stepped and drawn: whether it counts towards --frames, or the run stops (exit code 1).</summary>
    FrameVerdict BeforeFrame(World world);

    /// <summary>After the frame was stepped and drawn.</summary>
    void AfterFrame(World world);

    /// <summary>The loop has ended after <paramref name="frames"/> counted frames, before the world is disposed.</summary>
    void Stopped(World world, int frames);
}
