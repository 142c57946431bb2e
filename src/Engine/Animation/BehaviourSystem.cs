using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Animation;

/// <summary>
/// A frame system that runs one step for each enabled behaviour of one kind, by execution order and then creation
/// order. Behaviours join when enabled and leave when disabled; changes made during a pass apply at the start of the next.
/// </summary>
public abstract class BehaviourSystem<T> : IFrameSystem
    where T : Behaviour
{
    private readonly HookList _members = new();

    private protected BehaviourSystem()
    {
    }

    public abstract FramePhase Phase { get; }

    public abstract int Order { get; }

    public void Run(World world)
    {
        _members.Apply();
        for (int i = 0; i < _members.Count; i++)
        {
            var member = (T?)_members[i];
            if (member is null || !member.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Step(member, world);
            }
            catch (Exception e)
            {
                world.ReportFault(member, GetType().Name, e);
            }
        }
    }

    internal void Add(T member) => _members.Add(member);

    internal void Remove(T member) => _members.Remove(member);

    private protected static TSystem Install<TSystem>(World world, Func<TSystem> create)
        where TSystem : BehaviourSystem<T>
    {
        TSystem? existing = world.GetService<TSystem>();
        if (existing != null)
        {
            return existing;
        }

        TSystem system = create();
        world.AddService(system);
        world.AddSystem(system);
        return system;
    }

    private protected abstract void Step(T member, World world);
}
