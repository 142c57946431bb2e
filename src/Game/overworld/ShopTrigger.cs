using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>Marks a shop stand.</summary>
public class ShopTrigger : Behaviour
{
}
