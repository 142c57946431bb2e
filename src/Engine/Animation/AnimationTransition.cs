namespace CartridgeDuel.Engine.Animation;

/// <summary>
/// A way from one state to <see cref="Target"/>, taken when every condition holds and, if an exit time is set,
/// once the state has played that fraction of its clip (1 = its end). Built by chaining:
/// <c>idle.To("Walk").WhenFlag("Walk", true)</c>.
/// </summary>
public sealed class AnimationTransition
{
    public AnimationTransition(string target) => Target = target;

    public string Target { get; }

    public List<AnimationCondition> Conditions { get; } = new();

    /// <summary>Fraction of the state's clip after which the transition may be taken; none: at any time.</summary>
    public float? ExitTime { get; set; }

    public AnimationTransition WhenTrigger(string trigger)
    {
        Conditions.Add(new AnimationCondition(trigger, ConditionTest.Trigger));
        return this;
    }

    public AnimationTransition WhenFlag(string flag, bool value)
    {
        Conditions.Add(new AnimationCondition(flag, value ? ConditionTest.IsTrue : ConditionTest.IsFalse));
        return this;
    }

    public AnimationTransition When(string parameter, ConditionTest test, float threshold)
    {
        Conditions.Add(new AnimationCondition(parameter, test, threshold));
        return this;
    }

    public AnimationTransition AfterExitTime(float fraction = 1f)
    {
        ExitTime = fraction;
        return this;
    }
}
