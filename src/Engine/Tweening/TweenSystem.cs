using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Tweening;

/// <summary>
/// Runs every tween of one world once a frame in the timed phase, after scheduled calls and routines.
/// Game code reaches it with <c>world.RequireService&lt;TweenSystem&gt;()</c> once the host has called
/// <see cref="Install"/>. Tweens run on game time unless asked for real time, so they stand still at time scale 0.
/// </summary>
public sealed partial class TweenSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<TweenRecord> _running = new(256);
    private readonly List<TweenRecord> _queued = new(64);
    private readonly Stack<TweenRecord> _pool = new(256);
    private long _sequence;

    // Records made with the system, more than a busy scene runs at once, so that a tween started in play (one that a
    // completion starts while its own record is still being swept) never makes one.
    private const int ReservedRecords = 64;

    private TweenSystem(World world)
    {
        _world = world;
        for (int i = 0; i < ReservedRecords; i++)
        {
            _pool.Push(new TweenRecord());
        }
    }

    public FramePhase Phase => FramePhase.Timed;

    public int Order => FrameOrder.Tweens;

    /// <summary>Tweens started and not yet ended, queued ones included.</summary>
    public int RunningCount => CountLive(_running) + CountLive(_queued);

    /// <summary>Adds the tween service and its frame system to <paramref name="world"/> once; later calls return the same one.</summary>
    public static TweenSystem Install(World world)
    {
        TweenSystem? existing = world.GetService<TweenSystem>();
        if (existing != null)
        {
            return existing;
        }

        var system = new TweenSystem(world);
        world.AddService(system);
        world.AddSystem(system);
        return system;
    }

    public void Run(World world)
    {
        ApplyQueue();
        float scaled = _world.Time.DeltaTime;
        float real = _world.Time.RealDeltaTime;
        for (int i = 0; i < _running.Count; i++)
        {
            TweenRecord record = _running[i];
            if (!record.IsLive)
            {
                continue;
            }

            try
            {
                Advance(record, record.RealTime ? real : scaled);
            }
            catch (Exception e)
            {
                Die(record);
                _world.ReportFault($"a {record.Kind} tween", e);
            }
        }
    }

    /// <summary>
    /// Ends every tween on <paramref name="target"/> (a scene object or transform: every tween on that object; another
    /// component or object: the tweens started on it). With <paramref name="complete"/> each jumps to its end value and
    /// runs its completion callback; without, it stays where it is and its callback never runs. Returns how many ended.
    /// </summary>
    public int StopAll(object? target, bool complete = false)
    {
        if (target is null)
        {
            return 0;
        }

        // Counts are taken first: tweens started by completion callbacks during this call are left running.
        int ended = 0;
        int running = _running.Count;
        int queued = _queued.Count;
        for (int i = 0; i < running; i++)
        {
            ended += EndIfMatch(_running[i], target, complete);
        }

        for (int i = 0; i < queued; i++)
        {
            ended += EndIfMatch(_queued[i], target, complete);
        }

        return ended;
    }

    /// <summary>
    /// Puts back the start values of every tween on <paramref name="target"/> and ends them without callbacks.
    /// Tweens still in their delay end without touching anything; a tween inside its own completion callback is
    /// restored too. Later tweens are undone first, so the earliest start value is the one that stays.
    /// </summary>
    public int RestoreAll(object? target)
    {
        if (target is null)
        {
            return 0;
        }

        int restored = 0;
        for (int i = _queued.Count - 1; i >= 0; i--)
        {
            restored += RestoreIfMatch(_queued[i], target);
        }

        for (int i = _running.Count - 1; i >= 0; i--)
        {
            restored += RestoreIfMatch(_running[i], target);
        }

        return restored;
    }

    internal void End(TweenRecord record, bool complete)
    {
        if (complete && !record.TargetGone)
        {
            Complete(record);
        }
        else
        {
            Die(record);
        }
    }

    /// <summary>
    /// The one point where the running list changes: ended records go back to the pool and the tweens started since
    /// the last pass join, in the order they were started.
    /// </summary>
    private void ApplyQueue()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            TweenRecord record = _running[i];
            if (record.Phase == TweenPhase.Dead)
            {
                Release(record);
            }
            else
            {
                _running[kept++] = record;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
        for (int i = 0; i < _queued.Count; i++)
        {
            TweenRecord record = _queued[i];
            if (record.Phase == TweenPhase.Dead)
            {
                Release(record);
                continue;
            }

            record.Phase = TweenPhase.Delayed;
            _running.Add(record);
        }

        _queued.Clear();
    }

    private void Advance(TweenRecord record, float delta)
    {
        if (record.TargetGone)
        {
            Die(record);
            return;
        }

        if (record.Phase == TweenPhase.Delayed)
        {
            record.DelayLeft -= delta;
            if (record.DelayLeft > 0f)
            {
                return;
            }

            delta = -record.DelayLeft;
            record.Phase = TweenPhase.Playing;
            record.Capture(_world.Random);
        }

        record.Elapsed += delta;
        if (record.Duration <= 0f || (record.Loops > 0 && record.Elapsed >= record.Duration * record.Loops))
        {
            Complete(record);
            return;
        }

        if (record.Loops < 0 && record.Elapsed >= 2f * record.Duration)
        {
            // Endless loops keep their clock small (and the yoyo direction) so precision never runs out.
            record.Elapsed -= 2f * record.Duration;
        }

        float loops = record.Elapsed / record.Duration;
        int loop = (int)loops;
        float fraction = loops - loop;
        if (record.LoopMode == LoopMode.Yoyo && (loop & 1) == 1)
        {
            fraction = 1f - fraction;
        }

        record.Sample(fraction, _world.Random);
        Call(record.Step, record);
    }

    private void Complete(TweenRecord record)
    {
        if (!record.IsLive)
        {
            return;
        }

        if (!record.Captured)
        {
            record.Capture(_world.Random);
        }

        record.Sample(record.FinalFraction, _world.Random);
        Call(record.Step, record);
        record.Phase = TweenPhase.Completing;
        Call(record.Done, record);
        Die(record);
    }

    private static void Die(TweenRecord record)
    {
        if (record.Phase != TweenPhase.Dead)
        {
            record.Phase = TweenPhase.Dead;
            record.Generation++;
        }
    }

    private int EndIfMatch(TweenRecord record, object target, bool complete)
    {
        if (!record.IsLive || !record.Matches(target))
        {
            return 0;
        }

        End(record, complete);
        return 1;
    }

    private int RestoreIfMatch(TweenRecord record, object target)
    {
        if (!(record.IsLive || record.Phase == TweenPhase.Completing) || !record.Matches(target))
        {
            return 0;
        }

        if (!record.TargetGone)
        {
            record.Restore(_world.Random);
        }

        Die(record);
        return 1;
    }

    private void Call(Action? action, TweenRecord record)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            _world.ReportFault($"a callback of a {record.Kind} tween", e);
        }
    }

    private TweenRecord Rent(TweenKind kind, object? target, float duration)
    {
        TweenRecord record = _pool.Count > 0 ? _pool.Pop() : new TweenRecord();
        record.Reset(kind, target, duration, ++_sequence);
        _queued.Add(record);
        return record;
    }

    private void Release(TweenRecord record)
    {
        record.Clear();
        _pool.Push(record);
    }

    private static int CountLive(List<TweenRecord> records)
    {
        int count = 0;
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].IsLive)
            {
                count++;
            }
        }

        return count;
    }
}
