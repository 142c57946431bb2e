namespace CartridgeDuel.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds into its clip, calls the parameterless operation of that name on the animated object's behaviours.</summary>
public readonly record struct ClipEvent(float Time, string Operation);
