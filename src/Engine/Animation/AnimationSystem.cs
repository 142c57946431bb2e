using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Animation;

/// <summary>Advances every enabled animation controller once a frame in the timed phase, after the tweens.</summary>
public sealed class AnimationSystem : BehaviourSystem<AnimationController>
{
    private AnimationSystem()
    {
    }

    public override FramePhase Phase => FramePhase.Timed;

    public override int Order => FrameOrder.Animation;

    /// <summary>Adds the animation service and frame system to <paramref name="world"/> once; later calls return the same one.</summary>
    public static AnimationSystem Install(World world) => Install(world, static () => new AnimationSystem());

    private protected override void Step(AnimationController controller, World world) =>
        controller.Advance(controller.RealTime ? world.Time.RealDeltaTime : world.Time.DeltaTime);
}
