using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One game the shop sells: its title, its game number, its price in candy and the advertisements that unlock it.</summary>
[PlainRecord]
public sealed class GameShop
{
    public string nameOfGame = "";
    public int nbGame;
    public int price;
    public int nbRewardToUnlock = 1;
}
