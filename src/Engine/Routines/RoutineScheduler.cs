using System.Collections;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Routines;

/// <summary>
/// Resumes the routines of one world: frame and second waits in the timed phase, end-of-frame waits after drawing.
/// Finished routines are swept out at the end of each pass; routines started during a pass wait for the next one.
/// A delayed call is a routine of one wait and one call whose handle nobody sees, so its entry is kept for reuse
/// once swept: calling later again and again allocates nothing.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _started = new();
    private readonly Stack<Routine> _spareCalls = new();
    private bool _resuming;

    public RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count + _started.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Object.IsActiveInHierarchy)
        {
            routine.IsDone = true;
            return routine;
        }

        if (Step(routine))
        {
            (_resuming ? _started : _routines).Add(routine);
        }

        return routine;
    }

    /// <summary>
    /// Calls <paramref name="call"/> once after <paramref name="delay"/> seconds (real ones when <paramref name="real"/>),
    /// on a later frame, with the same rules as a routine waiting that long: dropped when its owner is destroyed or
    /// deactivated first, and never started on an inactive owner.
    /// </summary>
    public void StartCall(Behaviour owner, float delay, Action call, bool real) => StartCall(owner, delay, call, null, null, real);

    /// <summary>As the other form, calling <paramref name="call"/> on <paramref name="argument"/>, so that a caller keeps one delegate for every value.</summary>
    public void StartCall(Behaviour owner, float delay, Action<object> call, object argument, bool real) => StartCall(owner, delay, null, call, argument, real);

    private void StartCall(Behaviour owner, float delay, Action? call, Action<object>? callWith, object? argument, bool real)
    {
        if (owner.IsDestroyed || !owner.Object.IsActiveInHierarchy)
        {
            return;
        }

        Routine routine = _spareCalls.Count > 0 ? _spareCalls.Pop() : new Routine(owner, null);
        routine.Owner = owner;
        routine.Callback = call;
        routine.CallbackWith = callWith;
        routine.Argument = argument;
        routine.IsDone = false;
        routine.Awaited = null;
        routine.Condition = null;
        routine.YieldFrame = _world.Time.FrameCount;
        routine.Kind = real ? WaitKind.RealSeconds : WaitKind.GameSeconds;
        routine.ResumeAt = (real ? _world.Time.RealTime : _world.Time.Time) + delay;
        (_resuming ? _started : _routines).Add(routine);
    }

    public void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        StopAllIn(_routines, owner);
        StopAllIn(_started, owner);
    }

    public void ResumeTimed() => Resume(endOfFrame: false);

    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        _resuming = true;
        int frame = _world.Time.FrameCount;
        for (int i = 0; i < _routines.Count; i++)
        {
            Routine r = _routines[i];
            if (r.IsDone || !IsDue(r, frame, endOfFrame))
            {
                continue;
            }

            if (!Step(r))
            {
                r.IsDone = true;
            }
        }

        _resuming = false;
        SweepDone();
        _routines.AddRange(_started);
        _started.Clear();
    }

    private bool IsDue(Routine r, int frame, bool endOfFrame)
    {
        if (endOfFrame)
        {
            return r.Kind == WaitKind.EndOfFrame && r.YieldFrame <= frame;
        }

        switch (r.Kind)
        {
            case WaitKind.NextFrame:
                return frame > r.YieldFrame;
            case WaitKind.GameSeconds:
                return frame > r.YieldFrame && _world.Time.Time >= r.ResumeAt;
            case WaitKind.RealSeconds:
                return frame > r.YieldFrame && _world.Time.RealTime >= r.ResumeAt;
            case WaitKind.Routine:
                return r.Awaited == null || r.Awaited.IsDone;
            case WaitKind.Until:
                return frame > r.YieldFrame && r.Condition!();
            default:
                return false;
        }
    }

    /// <summary>Drops the finished routines, keeping the order of the others; delayed calls' entries go back for reuse.</summary>
    private void SweepDone()
    {
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            Routine r = _routines[i];
            if (!r.IsDone)
            {
                _routines[kept++] = r;
            }
            else if (r.Body == null)
            {
                r.Callback = null;
                r.CallbackWith = null;
                r.Argument = null;
                _spareCalls.Push(r);
            }
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    /// <summary>Runs the routine to its next wait; false when it ended (or threw, which is logged).</summary>
    private bool Step(Routine r)
    {
        if (r.Body == null)
        {
            RunCall(r);
            return false;
        }

        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            _world.ReportFault(r.Owner, "routine", e);
            r.IsDone = true;
            return false;
        }

        if (!more || r.IsDone)
        {
            r.IsDone = true;
            return false;
        }

        Plan(r, r.Body.Current);
        return true;
    }

    private void RunCall(Routine r)
    {
        Action? call = r.Callback;
        Action<object>? callWith = r.CallbackWith;
        object? argument = r.Argument;
        r.IsDone = true;
        try
        {
            if (call != null)
            {
                call();
            }
            else
            {
                callWith!(argument!);
            }
        }
        catch (Exception e)
        {
            _world.ReportFault(r.Owner, "routine", e);
        }
    }

    private void Plan(Routine r, object? yielded)
    {
        r.YieldFrame = _world.Time.FrameCount;
        r.Awaited = null;
        r.Condition = null;
        switch (yielded)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                break;
            case Wait.SecondsWait seconds:
                r.Kind = seconds.Real ? WaitKind.RealSeconds : WaitKind.GameSeconds;
                r.ResumeAt = (seconds.Real ? _world.Time.RealTime : _world.Time.Time) + seconds.Seconds;
                Wait.Return(seconds);
                break;
            case Wait.EndOfFrameWait:
                // A wait started inside the end-of-frame pass belongs to the next frame's.
                r.Kind = WaitKind.EndOfFrame;
                r.YieldFrame += _world.InEndOfFrame ? 1 : 0;
                break;
            case Routine other:
                r.Kind = WaitKind.Routine;
                r.Awaited = other;
                break;
            case Wait.UntilWait until:
                r.Kind = WaitKind.Until;
                r.Condition = until.Condition;
                break;
            case IEnumerator nested:
                r.Kind = WaitKind.Routine;
                r.Awaited = Start(r.Owner, nested);
                break;
            default:
                r.Kind = WaitKind.NextFrame;
                break;
        }
    }

    private static void StopAllIn(List<Routine> list, Behaviour owner)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Owner, owner))
            {
                list[i].IsDone = true;
            }
        }
    }
}
