namespace CartridgeDuel.Engine.Input;

/// <summary>Where a pan recognizer is in following one drag.</summary>
public enum PanState
{
    /// <summary>No finger, or a finger that has not moved past the start threshold yet. Never reported.</summary>
    Possible,

    /// <summary>The finger moved past the start threshold: the pan begins.</summary>
    Began,

    /// <summary>The finger moved again.</summary>
    Executing,

    /// <summary>The finger was lifted after the pan began.</summary>
    Ended,
}
