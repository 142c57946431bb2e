using System.Collections.Concurrent;
using System.Reflection;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Routines;

/// <summary>
/// Calls scheduled by operation name on behaviours (once after a delay, or repeating with a period), on game time.
/// A call never runs in the frame that scheduled it, and a repeating call runs at most once a frame.
/// Entries die with their behaviour. Cancelled and finished entries are swept after each pass.
/// </summary>
internal sealed class ScheduledCalls
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    private readonly World _world;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _added = new();
    private bool _running;

    public ScheduledCalls(World world) => _world = world;

    public void Schedule(Behaviour owner, string operation, float delay, float period)
    {
        MethodInfo? method = s_methods.GetOrAdd((owner.GetType(), operation), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method == null)
        {
            _world.Log.Warning($"{owner.Object.Path}: no operation \"{operation}\" to schedule on {owner.GetType().Name}.");
            return;
        }

        var entry = new Entry
        {
            Owner = owner,
            Name = operation,
            Call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method),
            Due = _world.Time.Time + delay,
            Period = period,
            LastFrame = _world.Time.FrameCount,
        };
        (_running ? _added : _entries).Add(entry);
    }

    public void Cancel(Behaviour owner, string? operation)
    {
        CancelIn(_entries, owner, operation);
        CancelIn(_added, owner, operation);
    }

    public bool IsPending(Behaviour owner, string operation) => IsPendingIn(_entries, owner, operation) || IsPendingIn(_added, owner, operation);

    public void Run()
    {
        _running = true;
        int frame = _world.Time.FrameCount;
        float now = _world.Time.Time;
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry e = _entries[i];
            if (e.Cancelled || e.LastFrame >= frame || now < e.Due)
            {
                continue;
            }

            if (e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }

            e.LastFrame = frame;
            if (e.Period < 0f)
            {
                e.Cancelled = true;
            }
            else
            {
                e.Due += e.Period;
            }

            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                _world.ReportFault(e.Owner, e.Name, ex);
            }
        }

        _running = false;
        _entries.RemoveAll(static e => e.Cancelled);
        _entries.AddRange(_added);
        _added.Clear();
    }

    private static void CancelIn(List<Entry> list, Behaviour owner, string? operation)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Owner, owner) && (operation == null || list[i].Name == operation))
            {
                list[i].Cancelled = true;
            }
        }
    }

    private static bool IsPendingIn(List<Entry> list, Behaviour owner, string operation)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].Cancelled && ReferenceEquals(list[i].Owner, owner) && list[i].Name == operation)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Entry
    {
        public required Behaviour Owner { get; init; }

        public required string Name { get; init; }

        public required Action Call { get; init; }

        public float Due { get; set; }

        public float Period { get; init; }

        public int LastFrame { get; set; }

        public bool Cancelled { get; set; }
    }
}
