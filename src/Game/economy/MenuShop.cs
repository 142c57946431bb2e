using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The cartridge shop screen; its offers come with the shop's own work. Until then it only shows and hides.</summary>
public class MenuShop : AMenu
{
}
