namespace CartridgeDuel.Gameplay.Core;

public sealed class MenuHome : AMenu
{
}
