using System.Runtime.InteropServices;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationGraph"/> on its object and keeps named parameters that the graph's transitions read:
/// triggers (set until a transition takes them or they are cleared), flags, numbers and whole numbers. Parameters the
/// graph never reads are simply stored and read back. Disabling the controller freezes it where it is.
/// </summary>
public sealed partial class AnimationController : Behaviour
{
    /// <summary>Shared by every copy of a template; the playback state below is each copy's own.</summary>
    public AnimationGraph? Graph;

    /// <summary>Playback speed: 1 is normal, 2 twice as fast, 0 holds the pose.</summary>
    public float Speed = 1f;

    /// <summary>Plays on real time, through time scale 0.</summary>
    public bool RealTime;

    private readonly Dictionary<string, AnimationParameter> _parameters = new(StringComparer.Ordinal);

    public void FireTrigger(string trigger) => Parameter(trigger).Trigger = true;

    public void ClearTrigger(string trigger) => Parameter(trigger).Trigger = false;

    public bool IsTriggerSet(string trigger) => _parameters.TryGetValue(trigger, out AnimationParameter p) && p.Trigger;

    public void SetFlag(string flag, bool value) => Parameter(flag).Flag = value;

    public bool GetFlag(string flag) => _parameters.TryGetValue(flag, out AnimationParameter p) && p.Flag;

    public void SetNumber(string name, float value) => Parameter(name).Number = value;

    public float GetNumber(string name) => _parameters.TryGetValue(name, out AnimationParameter p) ? p.Number : 0f;

    public void SetInt(string name, int value) => Parameter(name).Number = value;

    public int GetInt(string name) => (int)MathF.Round(GetNumber(name));

    protected internal override void OnEnable()
    {
        AnimationSystem.Install(World).Add(this);
        BindClips();
    }

    protected internal override void OnDisable() => World.GetService<AnimationSystem>()?.Remove(this);

    private ref AnimationParameter Parameter(string name) =>
        ref CollectionsMarshal.GetValueRefOrAddDefault(_parameters, name, out _);

    private bool Holds(AnimationCondition condition)
    {
        _parameters.TryGetValue(condition.Parameter, out AnimationParameter p);
        return condition.Test switch
        {
            ConditionTest.Trigger => p.Trigger,
            ConditionTest.IsTrue => p.Flag,
            ConditionTest.IsFalse => !p.Flag,
            ConditionTest.Greater => p.Number > condition.Threshold,
            ConditionTest.Less => p.Number < condition.Threshold,
            ConditionTest.Equal => p.Number == condition.Threshold,
            ConditionTest.NotEqual => p.Number != condition.Threshold,
            _ => false,
        };
    }
}
