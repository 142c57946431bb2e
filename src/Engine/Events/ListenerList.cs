namespace CartridgeDuel.Engine.Events;

/// <summary>
/// Run-time listeners that may be added or removed while they are being invoked: a removal during a pass
/// leaves a hole that is closed after the pass, and an addition is not called until the next pass.
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    private readonly List<TDelegate?> _items = new();
    private int _depth;
    private bool _holes;

    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _items.Count; i++)
            {
                count += _items[i] is null ? 0 : 1;
            }

            return count;
        }
    }

    public int RawCount => _items.Count;

    public TDelegate? this[int index] => _items[index];

    public void Add(TDelegate listener) => _items.Add(listener);

    public void Remove(TDelegate listener)
    {
        int index = _items.LastIndexOf(listener);
        if (index < 0)
        {
            return;
        }

        if (_depth > 0)
        {
            _items[index] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    public void Clear()
    {
        if (_depth > 0)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                _items[i] = null;
            }

            _holes = true;
        }
        else
        {
            _items.Clear();
        }
    }

    public void BeginPass() => _depth++;

    public void EndPass()
    {
        if (--_depth == 0 && _holes)
        {
            _items.RemoveAll(static d => d is null);
            _holes = false;
        }
    }
}
