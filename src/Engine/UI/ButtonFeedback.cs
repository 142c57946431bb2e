namespace CartridgeDuel.Engine.UI;

/// <summary>How a button shows that it is held down.</summary>
public enum ButtonFeedback
{
    None,

    /// <summary>A quick squash to <see cref="Button.PressedScale"/>.</summary>
    Squash,

    /// <summary>Its graphic takes <see cref="Button.PressedTint"/>.</summary>
    Tint,

    SquashAndTint,
}
