namespace CartridgeDuel.Engine.Physics2D;

/// <summary>How the step treats a body.</summary>
internal enum BodyMode : byte
{
    Static,
    Kinematic,

    /// <summary>Switched off: follows its transform and reports contacts, but neither moves nor pushes.</summary>
    Unsimulated,
    Dynamic,
}
