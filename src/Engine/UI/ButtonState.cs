namespace CartridgeDuel.Engine.UI;

/// <summary>The look of a button the host draws.</summary>
public enum ButtonState
{
    Normal,
    Pressed,
    Disabled,
}
