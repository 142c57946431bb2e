using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The bamboo game's bushi: walks along the row of drifting bamboos and cuts the ones his sword meets. The sword is a
/// trigger on a child that the "Attack" clip switches on for a moment; it belongs to his body, so its contacts
/// come here. His own collider is on a layer that bamboos pass through: walking into one cuts nothing.
/// </summary>
public sealed class Bushi : SideStepBehaviour, ITriggerEnteredHandler2D
{
    private static readonly SideStepWalkerDefinition s_walk = new() { Step = 0.005f, Scale = 1f };

    /// <summary>The slash effect shows this far above the bamboo's foot, world units.</summary>
    private static readonly Vector3 s_slashRaise = new(0f, 0.1f, 0f);

    [Required]
    public SceneObject slash = null!;

    protected override SideStepWalkerDefinition Walk => s_walk;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.KeepCopies(slash, 3);
    }

    public void OnTriggerEntered(Contact2D contact)
    {
        Bamboo? bamboo = contact.Object.Get<Bamboo>();
        if (bamboo == null || bamboo.IsCut)
        {
            return;
        }

        SceneObject effect = this.SpawnInMiniGame(slash, bamboo.Transform.Position + s_slashRaise, Transform.Rotation);
        effect.Transform.LocalScale = Transform.LocalScale;
        bamboo.Cut();
    }
}
