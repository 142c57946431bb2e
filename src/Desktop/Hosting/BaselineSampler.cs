using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Desktop.Rendering.Capture;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// Writes down the raylib calls of frames spread evenly over a measured run, then replays them in turn, as bare
/// calls, for as many frames as the run had: the drawing of the whole run with no engine or game behind it. One
/// frame alone would make the baseline depend on what happened to be on screen at that moment (a walk that turns
/// away from the street draws half as much). The captured frames are left out of the run's own figures.
/// </summary>
internal sealed class BaselineSampler
{
    public const int Samples = 10;

    // A busy frame issues a few thousand calls; room for them up front keeps the captured frames from allocating
    // much beside the pixels they copy.
    private const int CallsPerFrame = 4096;

    private readonly int _every;
    private readonly List<List<DrawOp>> _frames = new(Samples);

    public BaselineSampler(int frames)
    {
        _every = Math.Max(1, frames / Samples);
        for (int i = 0; i < Samples; i++)
        {
            _frames.Add(new List<DrawOp>(CallsPerFrame));
        }
    }

    public int Captured { get; private set; }

    /// <summary>Arms the renderer when the coming frame (counted from 1) is one of the samples.</summary>
    public bool Arm(RaylibRenderer renderer, int frame)
    {
        bool sample = Captured < Samples && frame >= _every / 2 && (frame - _every / 2) % _every == 0;
        if (sample)
        {
            renderer.CaptureInto = _frames[Captured++];
        }

        return sample;
    }

    /// <summary>Replays the captured frames in turn for <paramref name="frames"/> frames; their times.</summary>
    public FrameStats Replay(int frames)
    {
        var stats = new FrameStats();
        for (int i = 0; i < frames && Captured > 0 && !Raylib.WindowShouldClose(); i++)
        {
            DrawCalls.Replay(_frames[i % Captured]);
            stats.FrameDone();
        }

        return stats;
    }

    public int CallsCaptured()
    {
        int calls = 0;
        for (int i = 0; i < Captured; i++)
        {
            calls += _frames[i].Count;
        }

        return calls;
    }
}
