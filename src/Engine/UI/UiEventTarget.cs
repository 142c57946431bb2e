using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>Raises events for the finger going down on and being lifted from its widget, for bindings made in a scene.</summary>
public sealed class UiEventTarget : Behaviour, IUiPressHandler, IUiReleaseHandler
{
    public readonly GameEvent Pressed = new();

    public readonly GameEvent Released = new();

    public void OnPointerPressed(UiPointer pointer) => Pressed.Invoke();

    public void OnPointerReleased(UiPointer pointer) => Released.Invoke();
}
