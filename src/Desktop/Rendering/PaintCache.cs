namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// One <see cref="CachedPaint{TLook}"/> per widget. A widget whose look has held for <see cref="SteadyFrames"/>
/// frames is queued to be drawn into its texture before the next frame and is drawn as that texture from then on;
/// one that keeps changing (a timer, a fade, a slide) is drawn as before, so it never costs a texture a frame.
/// Widgets not drawn for <see cref="ForgetAfterFrames"/> frames give their texture back. Allocates only for a
/// widget it has not seen.
/// </summary>
internal sealed class PaintCache<TOwner, TLook> : IDisposable
    where TOwner : class
    where TLook : struct, IEquatable<TLook>
{
    public const int SteadyFrames = 8;

    public const int ForgetAfterFrames = 300;

    // Room for a town's and a duel's widgets, and spare paints for widgets first seen (or seen again after being
    // forgotten) mid-play, so that neither a new widget nor a forgetting pass allocates under a frame.
    private const int ExpectedWidgets = 256;
    private const int SparePaints = 64;

    private readonly Dictionary<TOwner, CachedPaint<TLook>> _entries = new(ExpectedWidgets, ReferenceEqualityComparer.Instance);
    private readonly List<CachedPaint<TLook>> _queue = new(SparePaints);
    private readonly List<TOwner> _forget = new(ExpectedWidgets);
    private readonly Stack<CachedPaint<TLook>> _spare = new(ExpectedWidgets);
    private int _frame;

    public PaintCache()
    {
        for (int i = 0; i < SparePaints; i++)
        {
            _spare.Push(new CachedPaint<TLook>());
        }
    }

    public int Count => _entries.Count;

    /// <summary>The paints waiting for their texture.</summary>
    public IReadOnlyList<CachedPaint<TLook>> Queue => _queue;

    /// <summary>
    /// Starts a frame: <paramref name="build"/> draws each queued paint's texture (outside any texture mode) and
    /// marks it ready, and paints unused for long enough are forgotten.
    /// </summary>
    public void NextFrame(Action<CachedPaint<TLook>> build)
    {
        _frame++;
        for (int i = 0; i < _queue.Count; i++)
        {
            build(_queue[i]);
        }

        ClearQueue();
        if (_frame % ForgetAfterFrames == 0)
        {
            ForgetUnused();
        }
    }

    /// <summary>
    /// The widget's paint, ready to be drawn as its texture; null when the widget must be drawn call by call this
    /// frame (its look is new or still changing).
    /// </summary>
    public CachedPaint<TLook>? Use(TOwner owner, in TLook look)
    {
        if (!_entries.TryGetValue(owner, out CachedPaint<TLook>? paint))
        {
            paint = _spare.Count > 0 ? _spare.Pop() : new CachedPaint<TLook>();
            paint.Look = look;
            paint.ChangedFrame = _frame;
            paint.Queued = false;
            _entries[owner] = paint;
        }

        paint.UsedFrame = _frame;
        if (!paint.Look.Equals(look))
        {
            paint.Look = look;
            paint.ChangedFrame = _frame;
            paint.Ready = false;
        }

        if (paint.Ready)
        {
            return paint;
        }

        if (!paint.Queued && _frame - paint.ChangedFrame >= SteadyFrames)
        {
            paint.Queued = true;
            _queue.Add(paint);
        }

        return null;
    }

    private void ClearQueue()
    {
        for (int i = 0; i < _queue.Count; i++)
        {
            _queue[i].Queued = false;
        }

        _queue.Clear();
    }

    /// <summary>Gives every texture back, for a new font.</summary>
    public void Clear()
    {
        ClearQueue();
        foreach (CachedPaint<TLook> paint in _entries.Values)
        {
            paint.Unload();
        }

        _entries.Clear();
    }

    public void Dispose() => Clear();

    private void ForgetUnused()
    {
        foreach ((TOwner owner, CachedPaint<TLook> paint) in _entries)
        {
            if (_frame - paint.UsedFrame >= ForgetAfterFrames)
            {
                _forget.Add(owner);
            }
        }

        for (int i = 0; i < _forget.Count; i++)
        {
            if (_entries.Remove(_forget[i], out CachedPaint<TLook>? paint))
            {
                paint.Unload();
                _spare.Push(paint);
            }
        }

        _forget.Clear();
    }
}
