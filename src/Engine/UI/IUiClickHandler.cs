namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A component told of a click: the finger went down and came up on the same widget without dragging. Only the
/// nearest object with a click handler (from the hit widget up) is clicked.
/// </summary>
public interface IUiClickHandler
{
    void OnPointerClicked(UiPointer pointer);
}
