namespace CartridgeDuel.Engine.Animation;

/// <summary>
/// The states of a controller and the transitions between them: plain data built once by content and shared by
/// every controller that uses it. The first state added is where playback starts unless <see cref="StartState"/> says otherwise.
/// </summary>
public sealed class AnimationGraph
{
    public List<AnimationState> States { get; } = new();

    /// <summary>Transitions checked from every state before the state's own; they never lead to the state already playing.</summary>
    public List<AnimationTransition> FromAnyState { get; } = new();

    public string? StartState { get; set; }

    public AnimationState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimationState(name, clip);
        States.Add(state);
        return state;
    }

    public AnimationTransition FromAny(string target)
    {
        var transition = new AnimationTransition(target);
        FromAnyState.Add(transition);
        return transition;
    }

    public AnimationState? Find(string name)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return States[i];
            }
        }

        return null;
    }

    internal AnimationState? Start => StartState is null ? (States.Count > 0 ? States[0] : null) : Find(StartState);
}
