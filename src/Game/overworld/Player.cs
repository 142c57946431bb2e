using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The touch steering controller and the player's duel score.</summary>
public sealed class Player : QuarnBehaviour
{
}
