namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>Whether the machine has a network; asked at most every few seconds.</summary>
public interface INetworkStatus
{
    bool IsOnline();
}
