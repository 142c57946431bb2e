using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Desktop.Rendering.Capture;
using Raylib_cs;

namespace CartridgeDuel.Bench.Hosting;

/// <summary>
/// Writes down the raylib calls of frames spread evenly over a measured run, and replays each one, as bare calls,
/// right after it is written down, for as many frames as it stands for: the drawing of the whole run with no
/// engine or game behind it. One frame alone would make the baseline depend on what happened to be on screen at
/// that moment (a walk that turns away from the street draws half as much). Replaying between the game's own
/// frames, not after them all, lets both see the same machine: a load that comes and goes during the run weighs on
/// both alike. The captured and replayed frames are left out of the run's own figures.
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

    /// <summary>The replayed frames' times.</summary>
    public FrameStats Times { get; } = new();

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

    /// <summary>Replays the frame written down last, once for each game frame it stands for.</summary>
    public void ReplayLatest()
    {
        if (Captured == 0)
        {
            return;
        }

        // The game's frames since the last replay are not the baseline's.
        Times.Resume();
        List<DrawOp> calls = _frames[Captured - 1];
        for (int i = 0; i < _every && !Raylib.WindowShouldClose(); i++)
        {
            DrawCalls.Replay(calls);
            Times.FrameDone();
        }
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
