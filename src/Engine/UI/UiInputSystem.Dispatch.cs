/*
 * Turns one finger's down, move and lift into the press, drag, release and click reports that
 * widgets handle. Press hit-tests the point and stores on the finger which objects will get its
 * later reports; Drag and Release act on those stored objects, so a drag keeps reporting to its
 * object after the finger leaves it. Press and release reports climb from the hit widget through
 * its parents and stop before the canvas, while drags and clicks go to a single object. Press has
 * to come first, because the other two only refresh the hovered object while the finger is not
 * down.
 */
using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

public sealed partial class UiInputSystem
{
    // The pointer's events, each sent to the components that handle it; made with the system, not at the first
    // press, which comes in the middle of play.
    private readonly HandlerEvent<UiPointer> _pressed =
        HandlerEvent<UiPointer>.Of<IUiPressHandler>(nameof(IUiPressHandler.OnPointerPressed), static (h, p) => h.OnPointerPressed(p));

    private readonly HandlerEvent<UiPointer> _released =
        HandlerEvent<UiPointer>.Of<IUiReleaseHandler>(nameof(IUiReleaseHandler.OnPointerReleased), static (h, p) => h.OnPointerReleased(p));

    private readonly HandlerEvent<UiPointer> _clicked =
        HandlerEvent<UiPointer>.Of<IUiClickHandler>(nameof(IUiClickHandler.OnPointerClicked), static (h, p) => h.OnPointerClicked(p));

    private readonly HandlerEvent<UiPointer> _dragBegan =
        HandlerEvent<UiPointer>.Of<IUiDragHandler>(nameof(IUiDragHandler.OnDragBegan), static (h, p) => h.OnDragBegan(p));

    private readonly HandlerEvent<UiPointer> _dragMoved =
        HandlerEvent<UiPointer>.Of<IUiDragHandler>(nameof(IUiDragHandler.OnDragMoved), static (h, p) => h.OnDragMoved(p));

    private readonly HandlerEvent<UiPointer> _dragEnded =
        HandlerEvent<UiPointer>.Of<IUiDragHandler>(nameof(IUiDragHandler.OnDragEnded), static (h, p) => h.OnDragEnded(p));

    private void Press(UiFinger finger, Vector2 position)
    {
        UiGraphic? hit = HitTest(position);
        UiPointer pointer = finger.Pointer;
        finger.Down = true;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.IsDragging = false;
        pointer.HoveredObject = hit != null ? hit.Object : null;
        pointer.PressedObject = pointer.HoveredObject;
        finger.PressedHit = pointer.HoveredObject;
        // Without a canvas this is null, and the walks up the parents then run to the root.
        finger.PressedCanvas = hit != null && hit.Rect != null && hit.Rect.Canvas != null ? hit.Rect.Canvas.Transform : null;
        finger.ClickObject = null;
        finger.DragObject = null;
        // A press on empty space therefore clears the selection too.
        SelectedObject = null;
        if (finger.PressedHit == null)
        {
            return;
        }

        // Selection is settled before any handler runs, so every handler of this press sees the same selected object.
        bool repeats = false;
        // The walk goes from the hit object outwards and each slot keeps its first match, so the
        // nearest handler wins. The three slots fill independently: a button inside a draggable
        // list can take the click while the list takes the drag.
        for (Transform? t = finger.PressedHit.Transform; t != null && t != finger.PressedCanvas; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (!IsLive(c))
                {
                    continue;
                }

                // A button that is not interactable is passed over, so an interactable one further
                // up can be selected instead.
                if (SelectedObject == null && c is Button { Interactable: true } button)
                {
                    SelectedObject = t.Object;
                    repeats = button.RepeatsWhileHeld;
                }

                if (finger.ClickObject == null && c is IUiClickHandler)
                {
                    finger.ClickObject = t.Object;
                }

                if (finger.DragObject == null && c is IUiDragHandler)
                {
                    finger.DragObject = t.Object;
                }
            }
        }

        SendUp(finger, finger.PressedHit, _pressed);
        if (finger.ClicksOnPress)
        {
            // A key acts as it goes down; a repeating button's repeater has already clicked it from the press.
            if (finger.ClickObject != null && !repeats)
            {
                Send(finger, finger.ClickObject, _clicked);
            }

            // Cleared even when no click was sent, so the lift cannot click as well.
            finger.ClickObject = null;
        }
    }

    private void Drag(UiFinger finger, Vector2 position)
    {
        UiPointer pointer = finger.Pointer;
        pointer.HoveredObject = HitObject(position);
        if (!finger.Down || finger.DragObject == null)
        {
            return;
        }

        if (!pointer.IsDragging)
        {
            // The threshold grows with the canvas scale: at scale 2 the finger must travel twice
            // as many screen pixels as at scale 1.
            float scale = finger.PressedCanvas != null && finger.PressedCanvas.Object.Get<Canvas>() is { } canvas ? canvas.Scale : 1f;
            if (Vector2.Distance(position, pointer.PressPosition) < DragThreshold * scale)
            {
                return;
            }

            // A drag takes the finger: the press will not click.
            pointer.IsDragging = true;
            finger.ClickObject = null;
            // The move that crosses the threshold reports twice, first the beginning and then a
            // move at the same position.
            Send(finger, finger.DragObject, _dragBegan);
        }

        Send(finger, finger.DragObject, _dragMoved);
    }

    private void Release(UiFinger finger, Vector2 position)
    {
        UiPointer pointer = finger.Pointer;
        pointer.HoveredObject = HitObject(position);
        if (!finger.Down)
        {
            return;
        }

        // Cleared before any handler runs, so a second release without a new press reports
        // nothing.
        finger.Down = false;
        if (pointer.IsDragging && finger.DragObject != null)
        {
            Send(finger, finger.DragObject, _dragEnded);
        }

        if (finger.PressedHit != null)
        {
            SendUp(finger, finger.PressedHit, _released);
        }

        // The lift must land on the click object or inside it: pressing a button's label and
        // lifting on its icon clicks, sliding off it does not. A drag has already emptied the
        // click object.
        if (finger.ClickObject != null && pointer.HoveredObject != null && pointer.HoveredObject.Transform.IsChildOf(finger.ClickObject.Transform))
        {
            Send(finger, finger.ClickObject, _clicked);
        }

        pointer.IsDragging = false;
        finger.PressedHit = null;
        finger.ClickObject = null;
        finger.DragObject = null;
    }

    private SceneObject? HitObject(Vector2 position)
    {
        UiGraphic? hit = HitTest(position);
        return hit != null ? hit.Object : null;
    }

    /// <summary>Reports to the handlers of <paramref name="from"/> and of each parent up to the pressed canvas.</summary>
    private void SendUp(UiFinger finger, SceneObject from, HandlerEvent<UiPointer> report)
    {
        for (Transform? t = from.Transform; t != null && t != finger.PressedCanvas; t = t.Parent)
        {
            // Handlers run between the steps, so a parent's object may be gone when the walk
            // reaches it; the report ends there.
            if (t.Object == null)
            {
                return;
            }

            Send(finger, t.Object, report);
        }
    }

    private void Send(UiFinger finger, SceneObject target, HandlerEvent<UiPointer> report) => Handlers.Send(_world, target, report, finger.Pointer);
}
