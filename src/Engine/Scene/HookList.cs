namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// The behaviours that have one per-frame hook, kept sorted by execution order, then creation order.
/// Additions and removals made while the list is being walked wait in queues and are applied by <see cref="Apply"/>,
/// which the world calls before each walk.
/// </summary>
internal sealed class HookList
{
    // Room for a frame's worth of spawns and removals, so they queue without growing the lists.
    private const int QueueCapacity = 32;

    private readonly List<Behaviour> _items = new();
    private readonly List<Behaviour> _toAdd = new(QueueCapacity);
    private readonly List<Behaviour> _toRemove = new(QueueCapacity);

    public int Count => _items.Count;

    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        _toRemove.Remove(behaviour);
        _toAdd.Add(behaviour);
    }

    /// <summary>
    /// Always queues the removal: a pending addition may stand for a behaviour that is already listed
    /// (disabled, enabled and disabled again within one frame), and Apply ignores behaviours that are not listed.
    /// </summary>
    public void Remove(Behaviour behaviour)
    {
        _toAdd.Remove(behaviour);
        _toRemove.Add(behaviour);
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
            Behaviour b = _toAdd[i];
            int index = LowerBound(b);
            if (index < _items.Count && ReferenceEquals(_items[index], b))
            {
                continue;
            }

            _items.Insert(index, b);
        }

        _toAdd.Clear();
    }

    private int IndexOf(Behaviour b)
    {
        int index = LowerBound(b);
        return index < _items.Count && ReferenceEquals(_items[index], b) ? index : -1;
    }

    private int LowerBound(Behaviour b)
    {
        int lo = 0;
        int hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Compare(_items[mid], b) < 0)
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
}
