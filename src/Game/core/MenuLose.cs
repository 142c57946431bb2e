namespace CartridgeDuel.Gameplay.Core;

public sealed class MenuLose : AMenu
{
}
