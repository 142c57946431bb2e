using System.Numerics;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Input;

/// <summary>
/// The world's gesture system: feeds this frame's events of the primary finger, in order, to every added pan recognizer. A pan may
/// begin anywhere, also on a widget; <see cref="WidgetTest"/> (set by the UI) flags the ones that went down on an
/// interactive widget (<see cref="PanRecognizer.BeganOnWidget"/>). Runs in the input phase at order 10, after the UI.
/// </summary>
public sealed class PanGestures : IFrameSystem
{
    private readonly List<PanRecognizer> _recognizers = new();
    private readonly List<PanRecognizer> _pending = new();
    private bool _changed;

    private PanGestures()
    {
    }

    public FramePhase Phase => FramePhase.Input;

    public int Order => FrameOrder.PanGestures;

    /// <summary>The host draws a marker where each tracked finger is when on. Off by default.</summary>
    public bool DrawTouchMarkers { get; set; }

    /// <summary>Whether a point of the drawn area (pixels, top-left origin) is on an interactive widget; none: never.</summary>
    public Func<Vector2, bool>? WidgetTest { get; set; }

    /// <summary>Adds the world's gesture system once; later calls return the same one.</summary>
    public static PanGestures Install(World world)
    {
        PanGestures? gestures = world.GetService<PanGestures>();
        if (gestures == null)
        {
            gestures = new PanGestures();
            world.AddService(gestures);
            world.AddSystem(gestures);
        }

        return gestures;
    }

    /// <summary>Adds a recognizer; added or removed during a report, it takes effect after this frame's events.</summary>
    public void Add(PanRecognizer recognizer)
    {
        EnsurePending();
        if (!_pending.Contains(recognizer))
        {
            _pending.Add(recognizer);
        }
    }

    public void Remove(PanRecognizer recognizer)
    {
        EnsurePending();
        _pending.Remove(recognizer);
    }

    public void Run(World world)
    {
        ApplyChanges();
        IReadOnlyList<PointerEvent> events = world.Pointer.FrameEvents;
        for (int e = 0; e < events.Count; e++)
        {
            PointerEvent pointer = events[e];
            if (pointer.Finger != PointerInput.Primary)
            {
                // Fingers that press a widget in place (held keys) never pan.
                continue;
            }

            bool onWidget = pointer.Kind == PointerEventKind.Down && WidgetTest != null && WidgetTest(pointer.Position);
            for (int i = 0; i < _recognizers.Count; i++)
            {
                PanRecognizer recognizer = _recognizers[i];
                try
                {
                    switch (pointer.Kind)
                    {
                        case PointerEventKind.Down:
                            recognizer.Down(pointer.Position, onWidget);
                            break;
                        case PointerEventKind.Move:
                            recognizer.Move(pointer.Position);
                            break;
                        case PointerEventKind.Up:
                            recognizer.Up(pointer.Position);
                            break;
                    }
                }
                catch (Exception ex)
                {
                    world.ReportFault("a pan listener", ex);
                }
            }
        }

        ApplyChanges();
    }

    private void EnsurePending()
    {
        if (!_changed)
        {
            _pending.Clear();
            _pending.AddRange(_recognizers);
            _changed = true;
        }
    }

    private void ApplyChanges()
    {
        if (!_changed)
        {
            return;
        }

        _recognizers.Clear();
        _recognizers.AddRange(_pending);
        _changed = false;
    }
}
