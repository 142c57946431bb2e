/*
 * Rewards a body entering the trigger with a sound, a point and a spawned effect, then destroys or
 * hides the coin as its flag says.
 */
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A pick-up worth one point; a coin that is only hidden can be shown and taken again.</summary>
public sealed class Coin : QuarnBehaviour, ITriggerEnteredHandler2D
{
    [Required]
    public SceneObject coinEffect = null!;
    public bool destroy = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Readies the template that the pick-up spawns, so up to three effects can come from kept
        // copies.
        this.KeepCopies(coinEffect, 3);
    }

    public void OnTriggerEntered(Contact2D contact)
    {
        if (contact.Body == null)
        {
            return;
        }

        this.PlaySound("8bit_Item", 0.1f);
        player.AddPoint();
        // The effect's parent is the mini-game, not the coin, so it outlasts the coin's removal
        // below.
        this.SpawnInMiniGame(coinEffect, Transform.Position, Transform.Rotation);
        if (destroy)
        {
            World.Destroy(Object);
        }
        else
        {
            Object.SetActive(false);
        }
    }
}
