namespace CartridgeDuel.Engine.Core;

/// <summary>
/// The clock of one world. Game time follows <see cref="TimeScale"/> (0 while an advertisement is shown); real time does not.
/// All values are seconds.
/// </summary>
public sealed class WorldTime
{
    /// <summary>The length of one physics step.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A frame longer than this is treated as this long, so a stall does not fast-forward the game.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    /// <summary>At most this many physics steps run in one frame; the rest of the backlog is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Float sums of frame deltas fall a hair short of whole steps (144 frames of 1/144 s leave 0.0199999 s).</summary>
    private const float StepTolerance = 1e-5f;

    private float _accumulator;

    public float DeltaTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game time stands still while set, whatever the time scale (a pause card); real time runs on.</summary>
    public bool Halted { get; set; }

    /// <summary>Game time since the world started.</summary>
    public float Time { get; private set; }

    /// <summary>Real time since the world started.</summary>
    public float RealTime { get; private set; }

    /// <summary>Game time at the last physics step.</summary>
    public float FixedTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void Advance(float realDelta)
    {
        float capped = realDelta < 0f ? 0f : realDelta > MaxDeltaTime ? MaxDeltaTime : realDelta;
        RealDeltaTime = capped;
        DeltaTime = Halted ? 0f : capped * TimeScale;
        Time += DeltaTime;
        RealTime += capped;
        FrameCount++;
        _accumulator += DeltaTime;
    }

    /// <summary>Takes the number of physics steps due this frame out of the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        int steps = (int)((_accumulator + StepTolerance) / FixedDeltaTime);
        _accumulator = MathF.Max(0f, _accumulator - (steps * FixedDeltaTime));
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            _accumulator = 0f;
        }

        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
