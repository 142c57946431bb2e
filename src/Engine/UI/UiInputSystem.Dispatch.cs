using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

public sealed partial class UiInputSystem
{
    private enum Report
    {
        Pressed,
        Released,
        Clicked,
        DragBegan,
        DragMoved,
        DragEnded,
    }

    private void Press(Vector2 position)
    {
        UiGraphic? hit = HitTest(position);
        _down = true;
        _pointer.PressPosition = position;
        _pointer.Delta = Vector2.Zero;
        _pointer.IsDragging = false;
        _pointer.HoveredObject = hit != null ? hit.Object : null;
        _pointer.PressedObject = _pointer.HoveredObject;
        _pressedHit = _pointer.HoveredObject;
        _pressedCanvas = hit != null && hit.Rect != null && hit.Rect.Canvas != null ? hit.Rect.Canvas.Transform : null;
        _clickObject = null;
        _dragObject = null;
        SelectedObject = null;
        if (_pressedHit == null)
        {
            return;
        }

        // Selection is settled before any handler runs, so every handler of this press sees the same selected object.
        for (Transform? t = _pressedHit.Transform; t != null && t != _pressedCanvas; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (!IsLive(c))
                {
                    continue;
                }

                if (SelectedObject == null && c is Button { Interactable: true })
                {
                    SelectedObject = t.Object;
                }

                if (_clickObject == null && c is IUiClickHandler)
                {
                    _clickObject = t.Object;
                }

                if (_dragObject == null && c is IUiDragHandler)
                {
                    _dragObject = t.Object;
                }
            }
        }

        SendUp(_pressedHit, Report.Pressed);
    }

    private void Drag(Vector2 position)
    {
        _pointer.HoveredObject = HitObject(position);
        if (!_down || _dragObject == null)
        {
            return;
        }

        if (!_pointer.IsDragging)
        {
            float scale = _pressedCanvas != null && _pressedCanvas.Object.Get<Canvas>() is { } canvas ? canvas.Scale : 1f;
            if (Vector2.Distance(position, _pointer.PressPosition) < DragThreshold * scale)
            {
                return;
            }

            // A drag takes the finger: the press will not click.
            _pointer.IsDragging = true;
            _clickObject = null;
            Send(_dragObject, Report.DragBegan);
        }

        Send(_dragObject, Report.DragMoved);
    }

    private void Release(Vector2 position)
    {
        _pointer.HoveredObject = HitObject(position);
        if (!_down)
        {
            return;
        }

        _down = false;
        if (_pointer.IsDragging && _dragObject != null)
        {
            Send(_dragObject, Report.DragEnded);
        }

        if (_pressedHit != null)
        {
            SendUp(_pressedHit, Report.Released);
        }

        if (_clickObject != null && _pointer.HoveredObject != null && _pointer.HoveredObject.Transform.IsChildOf(_clickObject.Transform))
        {
            Send(_clickObject, Report.Clicked);
        }

        _pointer.IsDragging = false;
        _pressedHit = null;
        _clickObject = null;
        _dragObject = null;
    }

    private SceneObject? HitObject(Vector2 position)
    {
        UiGraphic? hit = HitTest(position);
        return hit != null ? hit.Object : null;
    }

    /// <summary>Reports to the handlers of <paramref name="from"/> and of each parent up to the pressed canvas.</summary>
    private void SendUp(SceneObject from, Report report)
    {
        for (Transform? t = from.Transform; t != null && t != _pressedCanvas; t = t.Parent)
        {
            if (t.Object == null)
            {
                return;
            }

            Send(t.Object, report);
        }
    }

    private void Send(SceneObject target, Report report)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed || !IsLive(c))
            {
                continue;
            }

            try
            {
                switch (report)
                {
                    case Report.Pressed when c is IUiPressHandler h:
                        h.OnPointerPressed(_pointer);
                        break;
                    case Report.Released when c is IUiReleaseHandler h:
                        h.OnPointerReleased(_pointer);
                        break;
                    case Report.Clicked when c is IUiClickHandler h:
                        h.OnPointerClicked(_pointer);
                        break;
                    case Report.DragBegan when c is IUiDragHandler h:
                        h.OnDragBegan(_pointer);
                        break;
                    case Report.DragMoved when c is IUiDragHandler h:
                        h.OnDragMoved(_pointer);
                        break;
                    case Report.DragEnded when c is IUiDragHandler h:
                        h.OnDragEnded(_pointer);
                        break;
                }
            }
            catch (Exception e)
            {
                _world.ReportFault(c as Behaviour, "On" + report, e);
            }
        }
    }
}
