using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Animation;

/// <summary>Applies every enabled look-at constraint once a frame, after the per-frame-after-all hooks.</summary>
public sealed class LookAtSystem : BehaviourSystem<LookAtConstraint>
{
    private LookAtSystem()
    {
    }

    public override FramePhase Phase => FramePhase.AfterUpdate;

    public override int Order => FrameOrder.LookAt;

    public static LookAtSystem Install(World world) => Install(world, static () => new LookAtSystem());

    private protected override void Step(LookAtConstraint constraint, World world) => constraint.Apply();
}
