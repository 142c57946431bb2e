/*
 * Moves each behaviour through created, enabled, started, disabled and destroyed, using the flags
 * on the behaviour itself (Created, Running, Started, StartQueued) to decide which hook is due.
 * Activation runs creation and enable hooks at once, but Enable only queues the first start;
 * RunStarts later drains that queue and puts the behaviour in the per-frame lists. Disabling and
 * destroying take it out again. Between BeginBuild and the matching EndBuild no hooks run from
 * additions or activation changes, and the outermost EndBuild activates the whole scene in one
 * pass. Hooks may call back in here, so flags are set before a hook runs and checked again after
 * it.
 */
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Runs the creation, enable, disable, start and destruction hooks of one world's behaviours and keeps
/// the per-frame hook lists. Every change of activation, enabled flag, component set or parent ends here; what
/// destruction queues and marks is the <see cref="DestroyQueue"/>'s.
/// </summary>
internal sealed class Lifecycle
{
    // The start queues begin with room for a wave of spawns, so the first busy moment of play does not grow them
    // under a frame.
    private const int QueueCapacity = 64;

    // Room kept in each hook list once the scene is built, beyond the behaviours it lists then.
    private const int HookRoomAfterBuild = 256;

    private readonly World _world;
    /// <summary>
    /// Enable adds here while RunStarts walks the other list; the two are swapped, so a start hook
    /// that enables something never changes the list being walked.
    /// </summary>
    private List<Behaviour> _pendingStarts = new(QueueCapacity);
    private List<Behaviour> _startingNow = new(QueueCapacity);
    private readonly ListPool<Behaviour> _behaviourLists = new();
    private readonly ListPool<(Behaviour B, int Index)> _orderLists = new();
    private readonly ListPool<SceneObject> _rootLists = new();
    private readonly List<string> _missingLines = new();
    /// <summary>
    /// Grows by one per prepared behaviour and breaks ties between equal execution orders in
    /// HookList, so an earlier prepared behaviour runs first.
    /// </summary>
    private long _sequence;
    /// <summary>
    /// A depth rather than a flag, so builds can nest: with two BeginBuild calls, the first
    /// EndBuild brings it to 1 and returns, and the second reaches 0 and activates.
    /// </summary>
    private int _buildDepth;

    public Lifecycle(World world) => _world = world;

    public HookList Updates { get; } = new();

    public HookList AfterUpdates { get; } = new();

    public HookList FixedSteps { get; } = new();

    public bool Building => _buildDepth > 0;

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0)
        {
            return;
        }

        // Works on a copy of the roots, since creation hooks run below may add or remove root
        // objects.
        List<SceneObject> roots = _rootLists.Rent();
        roots.AddRange(_world.Scene.RootObjects);
        Activate(roots);
        _rootLists.Return(roots);

        // A duel's cartridge and what its games spawn join the hook lists during play.
        Updates.KeepRoom(HookRoomAfterBuild);
        AfterUpdates.KeepRoom(HookRoomAfterBuild);
        FixedSteps.KeepRoom(HookRoomAfterBuild);
    }

    public void ComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour)
        {
            return;
        }

        // The sequence number is given even when the hooks must wait, because Activate creates the
        // behaviour later without preparing it.
        behaviour.Prepare(_sequence++);
        if (Building || !component.Object.IsActiveInHierarchy)
        {
            return;
        }

        // Set before the hook, so an activation triggered from inside OnCreate does not create the
        // behaviour a second time.
        behaviour.Created = true;
        Handlers.Call(_world, behaviour, "OnCreate", static b => b.OnCreate());
        // OnCreate may have disabled, destroyed or hidden the behaviour, or already got it
        // enabled, so everything is tested again. A throwing OnCreate is caught in Handlers.Call
        // and does not stop the enabling.
        if (behaviour.Enabled && !behaviour.Running && !behaviour.IsDestroyed && behaviour.Object.IsActiveInHierarchy)
        {
            Enable(behaviour);
        }
    }

    /// <summary>Registers the behaviours of a freshly copied hierarchy without running hooks yet.</summary>
    public void Prepare(Behaviour behaviour) => behaviour.Prepare(_sequence++);

    /// <summary>
    /// Compares the state in the hierarchy before and after: switching on an object under an
    /// inactive parent leaves both false, and nothing runs.
    /// </summary>
    public void ActivationChanged(SceneObject obj, bool wasActive)
    {
        if (Building)
        {
            return;
        }

        bool nowActive = obj.IsActiveInHierarchy;
        if (!wasActive && nowActive)
        {
            Activate(obj);
        }
        else if (wasActive && !nowActive)
        {
            Deactivate(obj);
        }
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        // A behaviour not yet created, or on an inactive object, only keeps its flag; Activate
        // reads Enabled when its turn comes.
        if (!behaviour.Created || !behaviour.Object.IsActiveInHierarchy)
        {
            return;
        }

        if (behaviour.Enabled && !behaviour.Running)
        {
            Enable(behaviour);
        }
        else if (!behaviour.Enabled && behaviour.Running)
        {
            Disable(behaviour);
        }
    }

    public void Activate(SceneObject root)
    {
        List<SceneObject> roots = _rootLists.Rent();
        roots.Add(root);
        Activate(roots);
        _rootLists.Return(roots);
    }

    /// <summary>Creation hooks of every not-yet-created behaviour under the roots (lower execution order first), then their enable hooks.</summary>
    public void Activate(List<SceneObject> roots)
    {
        List<Behaviour> found = _behaviourLists.Rent();
        for (int i = 0; i < roots.Count; i++)
        {
            CollectActive(roots[i], found);
        }

        List<(Behaviour B, int Index)> ordered = _orderLists.Rent();
        for (int i = 0; i < found.Count; i++)
        {
            ordered.Add((found[i], i));
        }

        // Can go back already, because the ordered list now holds the behaviours and no hook has
        // run yet.
        _behaviourLists.Return(found);

        // List.Sort is not stable, so the index found keeps equal orders in hierarchy order:
        // orders 0, -5, 0 at indexes 0, 1, 2 run as 1, 0, 2.
        ordered.Sort(static (a, b) =>
        {
            int byOrder = a.B.TypeInfo.Order.CompareTo(b.B.TypeInfo.Order);
            return byOrder != 0 ? byOrder : a.Index.CompareTo(b.Index);
        });

        for (int i = 0; i < ordered.Count; i++)
        {
            Behaviour b = ordered[i].B;
            if (!b.Created && !b.IsDestroyed && b.Object.IsActiveInHierarchy)
            {
                b.Created = true;
                Handlers.Call(_world, b, "OnCreate", static x => x.OnCreate());
            }
        }

        // A separate pass, so every OnCreate of this activation has run before its first OnEnable,
        // and an enable hook can rely on the others being created.
        for (int i = 0; i < ordered.Count; i++)
        {
            Behaviour b = ordered[i].B;
            if (b.Created && b.Enabled && !b.Running && !b.IsDestroyed && b.Object.IsActiveInHierarchy)
            {
                Enable(b);
            }
        }

        _orderLists.Return(ordered);
    }

    public void RunStarts()
    {
        // Repeats until nothing is queued, so behaviours enabled by a start hook are started
        // within the same call.
        while (_pendingStarts.Count > 0)
        {
            (_startingNow, _pendingStarts) = (_pendingStarts, _startingNow);
            _startingNow.Sort(HookList.Compare);
            for (int i = 0; i < _startingNow.Count; i++)
            {
                Behaviour b = _startingNow[i];
                // Cleared even when the entry is skipped below; otherwise a behaviour disabled
                // before its start could never be queued again.
                b.StartQueued = false;
                if (!b.Running || b.Started || b.IsDestroyed)
                {
                    continue;
                }

                if (!HasRequiredReferences(b))
                {
                    // Started stays false here, so enabling the behaviour again queues it and
                    // repeats the check.
                    continue;
                }

                b.Started = true;

                Handlers.Call(_world, b, "OnStart", static x => x.OnStart());
                // Per-frame hooks are joined only after OnStart, and not if it switched the
                // behaviour off. A double addition is harmless, as HookList.Apply skips an entry
                // already listed.
                if (b.Running)
                {
                    AddHooks(b);
                }
            }

            _startingNow.Clear();
        }
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // The hierarchy is gathered once, inactive children included, and all of it is disabled
        // before the first OnDestroyed runs. Behaviours never created get no OnDestroyed.
        List<Behaviour> behaviours = _behaviourLists.Rent();
        obj.CollectInChildren(behaviours, includeInactive: true);
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].Running)
            {
                Disable(behaviours[i]);
            }
        }

        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].Created)
            {
                Handlers.Call(_world, behaviours[i], "OnDestroyed", static x => x.OnDestroyed());
            }
        }

        _behaviourLists.Return(behaviours);
        _world.Destroys.Retire(obj);
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed || !component.IsAttached)
        {
            return;
        }

        if (component is Behaviour b)
        {
            if (b.Running)
            {
                Disable(b);
            }

            if (b.Created)
            {
                Handlers.Call(_world, b, "OnDestroyed", static x => x.OnDestroyed());
            }

            _world.Routines.StopAll(b);
            _world.Scheduled.Cancel(b, null);
        }

        // Marked and detached last, so the hooks above still run on an attached component.
        component.IsDestroyed = true;
        component.Object.RemoveComponentEntry(component);
    }

    /// <summary>
    /// Checked once, before the start hook rather than the creation hook, so that a behaviour added to a live object
    /// and given its references right after is not refused. A behaviour missing one is switched off.
    /// </summary>
    private bool HasRequiredReferences(Behaviour behaviour)
    {
        if (behaviour.TypeInfo.RequiredFields.Length == 0)
        {
            return true;
        }

        // One shared scratch list, cleared before use and again once its lines are logged.
        List<string> missing = _missingLines;
        missing.Clear();
        RequiredReferences.CollectMissing(behaviour, missing);
        if (missing.Count == 0)
        {
            return true;
        }

        for (int i = 0; i < missing.Count; i++)
        {
            _world.Log.Error($"Required reference not set: {missing[i]}; the behaviour is switched off.");
        }

        missing.Clear();
        behaviour.Enabled = false;
        return false;
    }

    private void Deactivate(SceneObject obj)
    {
        List<Behaviour> behaviours = _behaviourLists.Rent();
        obj.CollectInChildren(behaviours, includeInactive: true);
        for (int i = 0; i < behaviours.Count; i++)
        {
            Behaviour b = behaviours[i];
            if (b.Running)
            {
                Disable(b);
            }

            // Routines are stopped for behaviours that were not running too, so none outlives the
            // deactivation.
            _world.Routines.StopAll(b);
        }

        _behaviourLists.Return(behaviours);
    }

    private void Enable(Behaviour b)
    {
        b.Running = true;
        Handlers.Call(_world, b, "OnEnable", static x => x.OnEnable());
        // OnEnable may have switched the behaviour off again; then it must neither be listed nor
        // queued.
        if (!b.Running)
        {
            return;
        }

        if (b.Started)
        {
            AddHooks(b);
        }
        else if (!b.StartQueued)
        {
            // Guards against a second queue entry when a behaviour is disabled and enabled again
            // before RunStarts.
            b.StartQueued = true;
            _pendingStarts.Add(b);
        }
    }

    private void Disable(Behaviour b)
    {
        b.Running = false;
        // Before its start a behaviour is in no hook list. A start entry left queued is skipped by
        // RunStarts while Running is false.
        if (b.Started)
        {
            RemoveHooks(b);
        }

        Handlers.Call(_world, b, "OnDisable", static x => x.OnDisable());
    }

    private void AddHooks(Behaviour b)
    {
        // The flags combine: Update with FixedStep is 1 + 4 = 5, which joins two lists and leaves
        // AfterUpdates alone.
        HookKinds hooks = b.TypeInfo.Hooks;
        if ((hooks & HookKinds.Update) != 0)
        {
            Updates.Add(b);
        }

        if ((hooks & HookKinds.AfterUpdate) != 0)
        {
            AfterUpdates.Add(b);
        }

        if ((hooks & HookKinds.FixedStep) != 0)
        {
            FixedSteps.Add(b);
        }
    }

    private void RemoveHooks(Behaviour b)
    {
        // Removal is only queued until the list's next Apply; until then Handlers.Run passes over
        // the behaviour because Running is false.
        HookKinds hooks = b.TypeInfo.Hooks;
        if ((hooks & HookKinds.Update) != 0)
        {
            Updates.Remove(b);
        }

        if ((hooks & HookKinds.AfterUpdate) != 0)
        {
            AfterUpdates.Remove(b);
        }

        if ((hooks & HookKinds.FixedStep) != 0)
        {
            FixedSteps.Remove(b);
        }
    }

    private static void CollectActive(SceneObject obj, List<Behaviour> found)
    {
        // An inactive object ends the descent, since nothing below it can be active in the
        // hierarchy. Parents are added before their children, which gives the order Activate uses
        // for ties.
        if (!obj.IsActiveInHierarchy)
        {
            return;
        }

        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                found.Add(b);
            }
        }

        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            CollectActive(obj.Transform.GetChild(i).Object, found);
        }
    }
}
