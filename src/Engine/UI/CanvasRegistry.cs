using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// The canvases enabled on active objects, lowest <see cref="Canvas.SortOrder"/> first (the host draws them in this
/// order; equal orders keep the order they were enabled in). As a frame system it lays every canvas out after the
/// late phase, so what the host draws includes the changes of this frame's hooks and tweens.
/// </summary>
public sealed class CanvasRegistry : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<long> _enableOrder = new();
    private long _nextEnableOrder;

    public FramePhase Phase => FramePhase.AfterUpdate;

    /// <summary>After the look-at constraints and the rest of the late phase.</summary>
    public int Order => FrameOrder.Canvases;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The world's registry, created and added as a service and a frame system on first use.</summary>
    public static CanvasRegistry Of(World world)
    {
        CanvasRegistry? registry = world.GetService<CanvasRegistry>();
        if (registry == null)
        {
            registry = new CanvasRegistry();
            world.AddService(registry);
            world.AddSystem(registry);
        }

        return registry;
    }

    public void Run(World world) => UpdateLayouts();

    public void UpdateLayouts()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].UpdateLayout();
        }
    }

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
        {
            return;
        }

        _canvases.Add(canvas);
        _enableOrder.Add(_nextEnableOrder++);
        Reorder();
    }

    internal void Remove(Canvas canvas)
    {
        int index = _canvases.IndexOf(canvas);
        if (index >= 0)
        {
            _canvases.RemoveAt(index);
            _enableOrder.RemoveAt(index);
        }
    }

    /// <summary>Insertion sort by sort order, then enable order: stable and allocation-free for the few canvases there are.</summary>
    internal void Reorder()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            Canvas canvas = _canvases[i];
            long order = _enableOrder[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], _enableOrder[j], canvas, order) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                _enableOrder[j + 1] = _enableOrder[j];
                j--;
            }

            _canvases[j + 1] = canvas;
            _enableOrder[j + 1] = order;
        }
    }

    private static int Compare(Canvas a, long aOrder, Canvas b, long bOrder)
    {
        int bySort = a.SortOrder.CompareTo(b.SortOrder);
        return bySort != 0 ? bySort : aOrder.CompareTo(bOrder);
    }
}
