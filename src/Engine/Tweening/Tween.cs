namespace CartridgeDuel.Engine.Tweening;

/// <summary>
/// A handle on one running tween, returned by the <see cref="TweenSystem"/> methods and set up by chaining:
/// <c>tweens.Move(transform, point, 0.5f).WithEasing(Easing.Linear).WithDelay(0.2f).OnDone(Arrived)</c>.
/// Once the tween has ended (completed, stopped, restored or its target destroyed) the handle does nothing,
/// even when the pooled record behind it serves a newer tween. The default handle is an ended one.
/// Settings take effect when set before the tween's first update (in practice: in the same frame as its start).
/// </summary>
public readonly struct Tween
{
    private readonly TweenSystem? _system;
    private readonly TweenRecord? _record;
    private readonly int _generation;

    internal Tween(TweenSystem system, TweenRecord record)
    {
        _system = system;
        _record = record;
        _generation = record.Generation;
    }

    /// <summary>True until the tween completes, is stopped or restored, or its target is destroyed.</summary>
    public bool IsRunning => Live is not null;

    private TweenRecord? Live => _record is not null && _record.Generation == _generation && _record.IsLive ? _record : null;

    /// <summary>The curve of every loop; out-quad unless set.</summary>
    public Tween WithEasing(Easing easing)
    {
        if (Live is { } record)
        {
            record.Easing = easing;
        }

        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first loop; start values are read when the wait ends.</summary>
    public Tween WithDelay(float seconds)
    {
        if (Live is { } record)
        {
            record.Delay = seconds < 0f ? 0f : seconds;
            record.DelayLeft = record.Delay;
        }

        return this;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1: for ever). A yoyo of 2 goes to the end value and back once.</summary>
    public Tween Looping(int loops, LoopMode mode = LoopMode.Restart)
    {
        if (Live is { } record)
        {
            record.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            record.LoopMode = mode;
        }

        return this;
    }

    /// <summary>Runs on real time: it keeps going while the time scale is 0.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        if (Live is { } record)
        {
            record.RealTime = realTime;
        }

        return this;
    }

    /// <summary>Runs once when the tween completes (never when it is stopped without completing or restored).</summary>
    public Tween OnDone(Action? action)
    {
        if (Live is { } record)
        {
            record.Done = action;
        }

        return this;
    }

    /// <summary>Runs after every update that wrote a value.</summary>
    public Tween OnStep(Action? action)
    {
        if (Live is { } record)
        {
            record.Step = action;
        }

        return this;
    }

    /// <summary>Ends the tween where it is, or (with <paramref name="complete"/>) at its end value with its completion callback.</summary>
    public void Stop(bool complete = false)
    {
        if (Live is { } record)
        {
            _system!.End(record, complete);
        }
    }
}
