using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// Turns this frame's pointer events into widget reports, in event order: the finger hits the top-most widget with
/// <see cref="UiGraphic.HitTarget"/> (canvases by sort order, then later in the hierarchy first). Press and release
/// reports go up from the hit widget's object to the canvas, to every handler on the way; the release goes to the
/// objects that were pressed, wherever the finger is lifted. A click goes to the nearest clickable object when the
/// finger comes up on it (or inside it) without a drag; a finger that clicks on press (a held key) clicks it as it
/// goes down instead, unless the pressed button repeats while held (its repeater clicks it), and never on its lift.
/// Every finger is followed on its own, so several widgets can be held at once. Only screen canvases are hit.
/// Runs in the input phase at order 0, after the pointer (-1000) and before the pan gestures (10).
/// </summary>
public sealed partial class UiInputSystem : IFrameSystem
{
    private readonly World _world;

    // The primary finger first; a key's finger is added the first time it goes down, then kept.
    private readonly List<UiFinger> _fingers = [new UiFinger(PointerInput.Primary)];

    private UiInputSystem(World world) => _world = world;

    public FramePhase Phase => FramePhase.Input;

    public int Order => FrameOrder.UiInput;

    /// <summary>The object of the last pressed button (a button selects itself when pressed); none after a press elsewhere.</summary>
    public SceneObject? SelectedObject { get; set; }

    /// <summary>The pointer was over a widget that catches it at the end of this frame's input.</summary>
    public bool IsPointerOverWidget { get; private set; }

    /// <summary>Some finger is down and went down on a widget.</summary>
    public bool IsPressingWidget
    {
        get
        {
            for (int i = 0; i < _fingers.Count; i++)
            {
                if (_fingers[i].Down && _fingers[i].PressedHit != null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>How far the finger moves before a drag begins, reference pixels (scaled by the pressed canvas).</summary>
    public float DragThreshold { get; set; } = 24f;

    /// <summary>Adds the world's UI input system (and the pan gestures it flags), once; later calls return the same one.</summary>
    public static UiInputSystem Install(World world)
    {
        UiInputSystem? system = world.GetService<UiInputSystem>();
        if (system != null)
        {
            return system;
        }

        system = new UiInputSystem(world);
        world.AddService(system);
        world.AddSystem(system);
        CanvasRegistry.Of(world);
        PanGestures.Install(world).WidgetTest = system.IsOverInteractiveWidget;
        return system;
    }

    public void Run(World world)
    {
        IReadOnlyList<Canvas> canvases = CanvasRegistry.Of(world).Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].EnsureLayout();
        }

        IReadOnlyList<PointerEvent> events = world.Pointer.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            PointerEvent e = events[i];
            UiFinger finger = Finger(e.Finger);
            finger.Pointer.Delta = e.Position - finger.Pointer.Position;
            finger.Pointer.Position = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    finger.ClicksOnPress = e.ClicksOnPress;
                    Press(finger, e.Position);
                    break;
                case PointerEventKind.Move:
                    Drag(finger, e.Position);
                    break;
                case PointerEventKind.Up:
                    Release(finger, e.Position);
                    break;
            }
        }

        IsPointerOverWidget = HitTest(world.Pointer.Position) != null;
    }

    /// <summary>The top-most widget under a point of the drawn area (pixels, top-left origin), or none.</summary>
    public UiGraphic? HitTest(Vector2 position)
    {
        IReadOnlyList<Canvas> canvases = CanvasRegistry.Of(_world).Canvases;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = canvases[c];
            if (canvas.Space != CanvasSpace.Screen || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            IReadOnlyList<UiGraphic> graphics = canvas.Graphics;
            for (int g = graphics.Count - 1; g >= 0; g--)
            {
                UiGraphic graphic = graphics[g];
                UiRect? rect = graphic.Rect;
                if (graphic.CatchesPointer && rect != null && rect.ContainsScreenPoint(position))
                {
                    return graphic;
                }
            }
        }

        return null;
    }

    /// <summary>Whether the top-most widget under a point reacts to the finger (an interactable button, a scroll view, a handler).</summary>
    public bool IsOverInteractiveWidget(Vector2 position)
    {
        UiGraphic? hit = HitTest(position);
        if (hit == null)
        {
            return false;
        }

        Transform? stop = hit.Rect != null && hit.Rect.Canvas != null ? hit.Rect.Canvas.Transform : null;
        for (Transform? t = hit.Transform; t != null && t != stop; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (IsLive(components[i]) && components[i] is IUiPressHandler or IUiReleaseHandler or IUiClickHandler or IUiDragHandler
                    && (components[i] is not Button button || button.Interactable))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private UiFinger Finger(int id)
    {
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Id == id)
            {
                return _fingers[i];
            }
        }

        var finger = new UiFinger(id);
        _fingers.Add(finger);
        return finger;
    }

    private static bool IsLive(Component component) => component is not Behaviour b || b.IsActiveAndEnabled;
}
