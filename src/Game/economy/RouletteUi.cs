using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The roulette's controls; the roulette itself comes with its own work.</summary>
public class RouletteUi : QuarnBehaviour
{
}
