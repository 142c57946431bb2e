namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A component told when the finger that went down on its object's widget (or a widget below it) is lifted,
/// wherever it is lifted: off the widget too.
/// </summary>
public interface IUiReleaseHandler
{
    void OnPointerReleased(UiPointer pointer);
}
