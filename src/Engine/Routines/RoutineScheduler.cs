using System.Collections;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Routines;

/// <summary>
/// Resumes the routines of one world: frame and second waits in the timed phase, end-of-frame waits after drawing.
/// Finished routines are swept out at the end of each pass; routines started during a pass wait for the next one.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _started = new();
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
        _routines.RemoveAll(static r => r.IsDone);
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

    /// <summary>Runs the routine to its next wait; false when it ended (or threw, which is logged).</summary>
    private bool Step(Routine r)
    {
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
