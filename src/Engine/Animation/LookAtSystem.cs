using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Animation;

/// <summary>Applies every enabled look-at constraint once a frame, after the per-frame-after-all hooks.</summary>
public sealed class LookAtSystem : IFrameSystem
{
    private readonly BehaviourRoster<LookAtConstraint> _constraints = new();

    private LookAtSystem()
    {
    }

    public FramePhase Phase => FramePhase.AfterUpdate;

    public int Order => 0;

    public static LookAtSystem Install(World world)
    {
        LookAtSystem? existing = world.GetService<LookAtSystem>();
        if (existing != null)
        {
            return existing;
        }

        var system = new LookAtSystem();
        world.AddService(system);
        world.AddSystem(system);
        return system;
    }

    public void Run(World world)
    {
        _constraints.ApplyChanges();
        for (int i = 0; i < _constraints.Count; i++)
        {
            LookAtConstraint constraint = _constraints[i];
            if (!constraint.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                constraint.Apply();
            }
            catch (Exception e)
            {
                world.ReportFault(constraint, "look-at", e);
            }
        }
    }

    internal void Add(LookAtConstraint constraint) => _constraints.Add(constraint);

    internal void Remove(LookAtConstraint constraint) => _constraints.Remove(constraint);
}
