namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// The behaviours that have one per-frame hook, kept sorted by execution order, then creation order.
/// Additions and removals made while the list is being walked wait in queues and are applied by <see cref="Apply"/>,
/// which the world calls before each walk. Each entry keeps the creation order it was listed with: a kept copy taken
/// again gets a new place while its last use may still be listed, and the two must stay apart.
/// </summary>
internal sealed class HookList
{
    // Room for a frame's worth of spawns and removals, so they queue without growing the lists.
    private const int QueueCapacity = 32;

    private readonly List<Entry> _items = new();
    private readonly List<Entry> _toAdd = new(QueueCapacity);
    private readonly List<Entry> _toRemove = new(QueueCapacity);

    public int Count => _items.Count;

    /// <summary>The behaviour listed at <paramref name="index"/>; none when the entry is for an earlier use of a kept copy.</summary>
    public Behaviour? this[int index] => _items[index].IsCurrent ? _items[index].Behaviour : null;

    /// <summary>Makes room for <paramref name="extra"/> more behaviours than are listed and queued now.</summary>
    public void KeepRoom(int extra) => _items.EnsureCapacity(_items.Count + _toAdd.Count + extra);

    public void Add(Behaviour behaviour)
    {
        var entry = new Entry(behaviour);
        _toRemove.Remove(entry);
        _toAdd.Add(entry);
    }

    /// <summary>
    /// Always queues the removal: a pending addition may stand for a behaviour that is already listed
    /// (disabled, enabled and disabled again within one frame), and Apply ignores behaviours that are not listed.
    /// </summary>
    public void Remove(Behaviour behaviour)
    {
        var entry = new Entry(behaviour);
        _toAdd.Remove(entry);
        _toRemove.Add(entry);
    }

    public void Apply()
    {
        if (_toRemove.Count > 0)
        {
            for (int i = 0; i < _toRemove.Count; i++)
            {
                int index = IndexOf(_toRemove[i]);
                if (index >= 0)
                {
                    _items.RemoveAt(index);
                }
            }

            _toRemove.Clear();
        }

        for (int i = 0; i < _toAdd.Count; i++)
        {
            Entry entry = _toAdd[i];
            int index = LowerBound(entry);
            if (index < _items.Count && _items[index].Equals(entry))
            {
                continue;
            }

            _items.Insert(index, entry);
        }

        _toAdd.Clear();
    }

    private int IndexOf(Entry entry)
    {
        int index = LowerBound(entry);
        return index < _items.Count && _items[index].Equals(entry) ? index : -1;
    }

    private int LowerBound(Entry entry)
    {
        int lo = 0;
        int hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_items[mid].CompareTo(entry) < 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    public static int Compare(Behaviour a, Behaviour b)
    {
        int byOrder = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>A listed behaviour with the place in creation order it had when listed.</summary>
    private readonly struct Entry : IEquatable<Entry>
    {
        public Entry(Behaviour behaviour)
        {
            Behaviour = behaviour;
            Order = behaviour.TypeInfo.Order;
            Sequence = behaviour.Sequence;
        }

        public Behaviour Behaviour { get; }

        public int Order { get; }

        public long Sequence { get; }

        public bool IsCurrent => Behaviour.Sequence == Sequence;

        public int CompareTo(Entry other)
        {
            int byOrder = Order.CompareTo(other.Order);
            return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
        }

        public bool Equals(Entry other) => ReferenceEquals(Behaviour, other.Behaviour) && Sequence == other.Sequence;

        public override bool Equals(object? obj) => obj is Entry other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Behaviour), Sequence);
    }
}
