namespace CartridgeDuel.Engine.Animation;

/// <summary>A named state of a graph: the clip it plays, at what speed, and the transitions out of it.</summary>
public sealed class AnimationState
{
    public AnimationState(string name, AnimationClip? clip = null)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the controller's speed while this state plays.</summary>
    public float Speed { get; set; } = 1f;

    public List<AnimationTransition> Transitions { get; } = new();

    /// <summary>Adds and returns a transition from this state to <paramref name="target"/>; the first that holds is taken.</summary>
    public AnimationTransition To(string target)
    {
        var transition = new AnimationTransition(target);
        Transitions.Add(transition);
        return transition;
    }
}
