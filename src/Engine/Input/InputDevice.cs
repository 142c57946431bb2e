namespace CartridgeDuel.Engine.Input;

/// <summary>What the player last played with: the mouse (a finger), the keyboard or a physical gamepad.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
