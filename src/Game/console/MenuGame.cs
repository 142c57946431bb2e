using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The in-game HUD.</summary>
public sealed class MenuGame : AMenu
{
    public MenuCoin? menuCoin;
}
