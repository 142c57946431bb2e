using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Animation;

/// <summary>
/// Advances every enabled animation controller once a frame in the timed phase, after the tweens.
/// Controllers enabled or disabled during the pass (by an animation event, say) join or leave at the start of the next one.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly BehaviourRoster<AnimationController> _controllers = new();

    private AnimationSystem()
    {
    }

    public FramePhase Phase => FramePhase.Timed;

    public int Order => 10;

    /// <summary>Adds the animation service and frame system to <paramref name="world"/> once; later calls return the same one.</summary>
    public static AnimationSystem Install(World world)
    {
        AnimationSystem? existing = world.GetService<AnimationSystem>();
        if (existing != null)
        {
            return existing;
        }

        var system = new AnimationSystem();
        world.AddService(system);
        world.AddSystem(system);
        return system;
    }

    public void Run(World world)
    {
        _controllers.ApplyChanges();
        float scaled = world.Time.DeltaTime;
        float real = world.Time.UnscaledDeltaTime;
        for (int i = 0; i < _controllers.Count; i++)
        {
            AnimationController controller = _controllers[i];
            if (!controller.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                controller.Advance(controller.RealTime ? real : scaled);
            }
            catch (Exception e)
            {
                world.ReportFault(controller, "animation", e);
            }
        }
    }

    internal void Add(AnimationController controller) => _controllers.Add(controller);

    internal void Remove(AnimationController controller) => _controllers.Remove(controller);
}
