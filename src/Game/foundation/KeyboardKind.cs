namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>The kind of on-screen keyboard asked for; a desktop text overlay treats them alike.</summary>
public enum KeyboardKind
{
    Default,
    AsciiCapable,
    NumberPad,
    EmailAddress,
}
