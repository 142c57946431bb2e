using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Routines;

/// <summary>
/// Calls scheduled by operation name on behaviours (once after a delay, or repeating with a period), on game time.
/// A call never runs in the frame that scheduled it, and a repeating call runs at most once a frame.
/// Entries die with their behaviour. Cancelled and finished entries are swept after each pass and kept for reuse,
/// and each operation's call is made once per behaviour type, so that scheduling again and again (a call pushed
/// back on every press) allocates nothing; the first calls take entries made with the world.
/// </summary>
internal sealed class ScheduledCalls
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> s_calls = new();

    private static readonly MethodInfo s_open = typeof(ScheduledCalls).GetMethod(nameof(Open), BindingFlags.Static | BindingFlags.NonPublic)!;

    // Entries made with the world, enough for a busy duel's calls pending at once: a call that schedules the next
    // one while it runs takes a spare, as its own entry is only freed after the pass.
    private const int ReservedEntries = 64;

    private readonly World _world;
    private readonly List<Entry> _entries = new(ReservedEntries);
    private readonly List<Entry> _added = new(ReservedEntries);
    private readonly Stack<Entry> _spare = new(ReservedEntries);
    private bool _running;

    public ScheduledCalls(World world)
    {
        _world = world;
        for (int i = 0; i < ReservedEntries; i++)
        {
            _spare.Push(new Entry());
        }
    }

    public void Schedule(Behaviour owner, string operation, float delay, float period)
    {
        Action<Behaviour>? call = Prepare(owner, operation);
        if (call == null)
        {
            return;
        }

        Entry entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = operation;
        entry.Call = call;
        entry.Due = _world.Time.Time + delay;
        entry.Period = period;
        entry.LastFrame = _world.Time.FrameCount;
        entry.Cancelled = false;
        (_running ? _added : _entries).Add(entry);
    }

    /// <summary>The operation's call for the owner's type, made on first use; none (with a warning) when it has no such operation.</summary>
    public Action<Behaviour>? Prepare(Behaviour owner, string operation)
    {
        Action<Behaviour>? call = s_calls.GetOrAdd((owner.GetType(), operation), static key => CallOf(key.Item1, key.Item2));
        if (call == null)
        {
            _world.Log.Warning($"{owner.Object.Path}: no operation \"{operation}\" to schedule on {owner.GetType().Name}.");
        }

        return call;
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
                e.Call(e.Owner);
            }
            catch (Exception ex)
            {
                _world.ReportFault(e.Owner, e.Name, ex);
            }
        }

        _running = false;
        Sweep();
        _entries.AddRange(_added);
        _added.Clear();
    }

    /// <summary>The operation's call for any behaviour of <paramref name="type"/>; none when it has no such operation.</summary>
    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2070", Justification = ReflectedMembers.KeptOnComponents)]
    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2060", Justification = ReflectedMembers.KeptOnComponents)]
    private static Action<Behaviour>? CallOf(Type type, string operation)
    {
        MethodInfo? method = type.GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method == null ? null : (Action<Behaviour>)s_open.MakeGenericMethod(type).Invoke(null, [method])!;
    }

    private static Action<Behaviour> Open<T>(MethodInfo method)
        where T : Behaviour
    {
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), method);
        return owner => call((T)owner);
    }

    /// <summary>Drops the cancelled and finished entries, keeping their order, and keeps them for reuse.</summary>
    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry e = _entries[i];
            if (e.Cancelled)
            {
                e.Owner = null!;
                e.Call = null!;
                _spare.Push(e);
            }
            else
            {
                _entries[kept++] = e;
            }
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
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
        public Behaviour Owner { get; set; } = null!;

        public string Name { get; set; } = "";

        public Action<Behaviour> Call { get; set; } = null!;

        public float Due { get; set; }

        public float Period { get; set; }

        public int LastFrame { get; set; }

        public bool Cancelled { get; set; }
    }
}
