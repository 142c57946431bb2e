namespace CartridgeDuel.Engine.Input;

/// <summary>How a pan recognizer starts.</summary>
public sealed class PanDefinition
{
    /// <summary>Distance in pixels the finger must move from where it went down before the pan begins; 0 begins at the first movement.</summary>
    public float StartThreshold { get; init; } = 10f;
}
