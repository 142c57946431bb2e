namespace CartridgeDuel.Engine.Animation;

/// <summary>One test of a transition on a named parameter; numbers compare against <see cref="Threshold"/>.</summary>
public readonly record struct AnimationCondition(string Parameter, ConditionTest Test, float Threshold = 0f);
