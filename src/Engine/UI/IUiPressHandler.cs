namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A component told when a finger goes down on its object's widget or on a widget below it in the hierarchy
/// (the report goes up from the hit widget to the canvas, to every handler on the way).
/// </summary>
public interface IUiPressHandler
{
    void OnPointerPressed(UiPointer pointer);
}
