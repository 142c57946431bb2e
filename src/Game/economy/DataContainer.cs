using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One stored shop slot: the game it sells and the rewarded advertisements already watched for it.</summary>
[PlainRecord]
public sealed class DataContainer
{
    public int nbGame;
    public int Reward;
}
