namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A component that takes drags that start on its widget or below it (the nearest one from the hit widget up).
/// A drag begins once the finger moved <see cref="UiInputSystem.DragThreshold"/> from where it went down.
/// </summary>
public interface IUiDragHandler
{
    void OnDragBegan(UiPointer pointer);

    void OnDragMoved(UiPointer pointer);

    void OnDragEnded(UiPointer pointer);
}
