using System.Collections;
using System.Diagnostics.CodeAnalysis;
using CartridgeDuel.Engine.Routines;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// A component with an enabled flag and hooks. The world calls only the per-frame hooks a class overrides.
/// Order of a behaviour's life: creation (the first time its object is active in the hierarchy), enable,
/// start (once, before its first per-frame or physics-step hook), per-frame hooks, disable, destruction.
/// </summary>
// Scheduled calls and animation events reach methods by name on the behaviour's own type: a trimmed build keeps
// every behaviour's methods for them.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract partial class Behaviour : Component
{
    [SceneSet]
    private bool _enabled = true;

    internal BehaviourTypeInfo TypeInfo { get; private set; } = null!;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between the enable and disable hooks.</summary>
    internal bool Running { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Position in creation order, used to keep hook order stable within one execution order.</summary>
    internal long Sequence { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAttached && !IsDestroyed)
            {
                World.Lifecycle.EnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Running;

    /// <summary>Its start hook has run; an operation called on it before then finds its start-up state unset.</summary>
    public bool HasStarted => Started;

    /// <summary>Back to the state of a component that was never active, for a pooled copy taken again.</summary>
    internal void ForgetLifecycle()
    {
        Created = false;
        Started = false;
        Running = false;
        StartQueued = false;
    }

    internal void Prepare(long sequence)
    {
        TypeInfo = BehaviourTypeInfo.Of(GetType());
        Sequence = sequence;
    }

    /// <summary>Runs once, the first time the object is active in the hierarchy. Every creation hook of a scene build runs before any start hook.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once, at the start of the first frame after the behaviour was enabled.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs every frame after every per-frame hook, routine, scheduled call and tween.</summary>
    protected internal virtual void OnAfterUpdate()
    {
    }

    /// <summary>Runs every physics step of 0.02 s, before the simulation.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    /// <summary>Runs when the behaviour or its object is destroyed, if its creation hook ran.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Runs on every behaviour when the application quits, before anything is torn down.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>Runs when the application loses (true) or regains (false) focus.</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    /// <summary>Starts a routine on this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            World.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>
    /// Calls <paramref name="call"/> once after <paramref name="delay"/> seconds (real ones when <paramref name="realTime"/>),
    /// on a later frame, like a routine that waits and then calls it: it stops with this behaviour's routines. Nothing is
    /// allocated when <paramref name="call"/> is a delegate kept by the caller.
    /// </summary>
    public void RunLater(Action call, float delay, bool realTime) => World.Routines.StartCall(this, delay, call, realTime);

    /// <summary>As <see cref="RunLater(Action, float, bool)"/>, calling <paramref name="call"/> on <paramref name="argument"/>: one kept delegate serves every value.</summary>
    public void RunLater(Action<object> call, object argument, float delay, bool realTime) => World.Routines.StartCall(this, delay, call, argument, realTime);

    /// <summary>Calls the named operation of this behaviour once after <paramref name="delay"/> game seconds (on a later frame, even for 0).</summary>
    public void CallLater([OperationName] string operation, float delay) => World.Scheduled.Schedule(this, operation, delay, -1f);

    /// <summary>Calls the named operation after <paramref name="delay"/> and then every <paramref name="period"/> game seconds (at most once a frame).</summary>
    public void CallRepeating([OperationName] string operation, float delay, float period) =>
        World.Scheduled.Schedule(this, operation, delay, period <= 0f ? 0f : period);

    public void CancelCalls([OperationName] string operation) => World.Scheduled.Cancel(this, operation);

    public void CancelCalls() => World.Scheduled.Cancel(this, null);

    public bool IsCallPending([OperationName] string operation) => World.Scheduled.IsPending(this, operation);

    /// <summary>
    /// Looks the named operation up for <see cref="CallLater"/> now: the first call of each operation of a
    /// behaviour type makes its caller, so a call first made at a moment that must not allocate is prepared at creation.
    /// </summary>
    public void PrepareCall([OperationName] string operation) => World.Scheduled.Prepare(this, operation);
}
