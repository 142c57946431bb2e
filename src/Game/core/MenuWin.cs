namespace CartridgeDuel.Gameplay.Core;

public sealed class MenuWin : AMenu
{
}
