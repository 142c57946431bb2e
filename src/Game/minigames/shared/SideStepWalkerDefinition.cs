namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>How a <see cref="SideStepWalker"/> walks.</summary>
public sealed class SideStepWalkerDefinition
{
    /// <summary>World units per step.</summary>
    public float Step { get; init; } = 0.005f;

    /// <summary>The size of the walker; its x sign shows the way it faces (negative: left).</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>No step further out than this local x on either side; infinite for no bound.</summary>
    public float Bound { get; init; } = float.PositiveInfinity;
}
