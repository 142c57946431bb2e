using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A scoring area: every body that enters it scores, the same body again on every new entry.</summary>
public sealed class PointsCount : QuarnBehaviour, ITriggerEnteredHandler2D
{
    public void OnTriggerEntered(Contact2D contact)
    {
        // Bodiless colliders are the game's walls and floors, which never move into anything.
        if (contact.Body == null)
        {
            return;
        }

        this.PlaySound("8bit_Item", 0.25f);
        player.AddPoint();
    }
}
