using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Animation;

public sealed partial class AnimationController
{
    // A clip event that crosses more loops than this in one frame fires only for the first ones.
    private const int MaxLoopsPerFrame = 4;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_operations = new();

    [KeptOnReuse]
    private readonly Dictionary<AnimationClip, TrackBinding[]> _bindings = new();
    [KeptOnReuse]
    private readonly Dictionary<string, Action[]> _receivers = new(StringComparer.Ordinal);
    private AnimationState? _state;
    private TrackBinding[] _bound = Array.Empty<TrackBinding>();
    private float _time;
    private bool _entered;

    /// <summary>The playing state's name; none before the first frame or without a graph.</summary>
    public string? CurrentState => _state?.Name;

    /// <summary>Switches to the named state at its start, at once.</summary>
    public void Play(string state)
    {
        AnimationState? target = Graph?.Find(state);
        if (target is null)
        {
            World.Log.Warning($"{Object.Path}: no animation state \"{state}\" to play.");
            return;
        }

        Enter(target);
    }

    internal void Advance(float delta)
    {
        if (Graph is null)
        {
            return;
        }

        if (_state is null)
        {
            BindClips();
            FindEventReceivers();
            AnimationState? start = Graph.Start;
            if (start is null)
            {
                return;
            }

            Enter(start);
        }

        if (!TakeTransition(Graph.FromAnyState, fromAny: true))
        {
            TakeTransition(_state!.Transitions, fromAny: false);
        }

        AnimationState state = _state!;
        float before = _time;
        _time += delta * Speed * state.Speed;
        Sample();
        FireEvents(state, before);
    }

    private void Enter(AnimationState state)
    {
        _state = state;
        _time = 0f;
        _entered = true;
        _bound = state.Clip is null ? Array.Empty<TrackBinding>() : Bindings(state.Clip);
    }

    private bool TakeTransition(List<AnimationTransition> transitions, bool fromAny)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimationTransition transition = transitions[i];
            if (fromAny && transition.Target == _state!.Name)
            {
                continue;
            }

            if (transition.ExitTime is float exit && NormalizedTime < exit)
            {
                continue;
            }

            if (!AllHold(transition.Conditions))
            {
                continue;
            }

            AnimationState? target = Graph!.Find(transition.Target);
            if (target is null)
            {
                continue;
            }

            for (int c = 0; c < transition.Conditions.Count; c++)
            {
                if (transition.Conditions[c].Test == ConditionTest.Trigger)
                {
                    ClearTrigger(transition.Conditions[c].Parameter);
                }
            }

            Enter(target);
            return true;
        }

        return false;
    }

    private float NormalizedTime
    {
        get
        {
            AnimationClip? clip = _state!.Clip;
            return clip is null || clip.Length <= 0f ? 1f : _time / clip.Length;
        }
    }

    private bool AllHold(List<AnimationCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Sample()
    {
        AnimationClip? clip = _state!.Clip;
        if (clip is null)
        {
            return;
        }

        float t = clip.Loop && clip.Length > 0f ? MathUtil.Wrap(_time, clip.Length) : MathF.Min(_time, clip.Length);
        for (int i = 0; i < _bound.Length; i++)
        {
            _bound[i].Apply(t);
        }
    }

    /// <summary>
    /// Fires the events whose time was crossed since <paramref name="before"/>: (before, now], or [0, now] on the
    /// first frame of a state. An event that switches state or destroys the object ends this frame's events.
    /// </summary>
    private void FireEvents(AnimationState state, float before)
    {
        bool first = _entered;
        _entered = false;
        AnimationClip? clip = state.Clip;
        if (clip is null || clip.Events.Count == 0)
        {
            return;
        }

        float length = clip.Length;
        int loops = clip.Loop && length > 0f ? MaxLoopsPerFrame : 1;
        float cycle = clip.Loop && length > 0f ? MathF.Floor(before / length) * length : 0f;
        float now = clip.Loop ? _time : MathF.Min(_time, length);
        for (int loop = 0; loop < loops && cycle <= now; loop++, cycle += length)
        {
            for (int i = 0; i < clip.Events.Count; i++)
            {
                float at = cycle + clip.Events[i].Time;
                bool crossed = (at > before || (first && at >= before)) && at <= now;
                if (!crossed)
                {
                    continue;
                }

                Send(clip.Events[i].Operation);
                if (IsDestroyed || !ReferenceEquals(_state, state) || _entered)
                {
                    return;
                }
            }
        }
    }

    private void Send(string operation)
    {
        if (!_receivers.TryGetValue(operation, out Action[]? receivers))
        {
            receivers = FindReceivers(operation);
            if (receivers.Length == 0)
            {
                World.Log.Warning($"{Object.Path}: no behaviour has the operation \"{operation}\" called by an animation event.");
            }

            _receivers[operation] = receivers;
        }

        for (int i = 0; i < receivers.Length; i++)
        {
            var owner = receivers[i].Target as Behaviour;
            if (owner is null || owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                receivers[i]();
            }
            catch (Exception e)
            {
                World.ReportFault(owner, operation, e);
            }
        }
    }

    /// <summary>
    /// Finds, on the controller's first frame (when the object's behaviours are all there), who receives each clip
    /// event of the graph, so the first footstep allocates nothing. An event nobody receives yet is looked up again
    /// when it first fires, and reported then.
    /// </summary>
    private void FindEventReceivers()
    {
        for (int s = 0; s < Graph!.States.Count; s++)
        {
            AnimationClip? clip = Graph.States[s].Clip;
            for (int e = 0; clip is not null && e < clip.Events.Count; e++)
            {
                string operation = clip.Events[e].Operation;
                if (_receivers.ContainsKey(operation))
                {
                    continue;
                }

                Action[] found = FindReceivers(operation);
                if (found.Length > 0)
                {
                    _receivers[operation] = found;
                }
            }
        }
    }

    [UnconditionalSuppressMessage(ReflectedMembers.Trimming, "IL2080", Justification = ReflectedMembers.KeptOnComponents)]
    private Action[] FindReceivers(string operation)
    {
        var found = new List<Action>();
        foreach (Component component in Object.Components)
        {
            if (component is not Behaviour behaviour || component.IsDestroyed)
            {
                continue;
            }

            MethodInfo? method = s_operations.GetOrAdd((behaviour.GetType(), operation), static key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
            if (method is not null)
            {
                found.Add((Action)Delegate.CreateDelegate(typeof(Action), behaviour, method));
            }
        }

        return found.ToArray();
    }

    /// <summary>
    /// Binds every clip of the graph up front, and lists the parameters its transitions read, as the controller is
    /// enabled and again on its first frame, so that a state first entered mid-game (a dance, a defeat) finds its
    /// tracks bound and allocates nothing. A clip with a track whose object or renderer is not there yet is left to
    /// bind when its state is entered, which reports a missing object then.
    /// </summary>
    private void BindClips()
    {
        if (Graph is null)
        {
            return;
        }

        _bindings.EnsureCapacity(Graph.States.Count);
        AddParameters(Graph.FromAnyState);
        for (int s = 0; s < Graph.States.Count; s++)
        {
            AddParameters(Graph.States[s].Transitions);
            AnimationClip? clip = Graph.States[s].Clip;
            if (clip is null || _bindings.ContainsKey(clip))
            {
                continue;
            }

            TrackBinding[] bound = BindTracks(clip);
            if (Array.TrueForAll(bound, static b => b.IsComplete))
            {
                _bindings[clip] = bound;
            }
        }
    }

    /// <summary>Makes room for the parameters the transitions read, so the first trigger fired mid-game adds none.</summary>
    private void AddParameters(List<AnimationTransition> transitions)
    {
        for (int t = 0; t < transitions.Count; t++)
        {
            List<AnimationCondition> conditions = transitions[t].Conditions;
            for (int c = 0; c < conditions.Count; c++)
            {
                Parameter(conditions[c].Parameter);
            }
        }
    }

    private TrackBinding[] BindTracks(AnimationClip clip)
    {
        var bound = new TrackBinding[clip.Tracks.Count];
        for (int i = 0; i < bound.Length; i++)
        {
            bound[i] = TrackBinding.Bind(clip.Tracks[i], Transform);
        }

        return bound;
    }

    private TrackBinding[] Bindings(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out TrackBinding[]? bound))
        {
            return bound;
        }

        bound = BindTracks(clip);
        for (int i = 0; i < bound.Length; i++)
        {
            if (!bound[i].IsBound)
            {
                World.Log.Warning($"{Object.Path}: clip \"{clip.Name}\" animates \"{bound[i].Path}\", which is not there.");
            }
        }

        _bindings[clip] = bound;
        return bound;
    }
}
