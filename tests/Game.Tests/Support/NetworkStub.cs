using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Support;

/// <summary>A network that is on or off as the test says, counting how often it was asked.</summary>
public sealed class NetworkStub : INetworkStatus
{
    public bool Online { get; set; } = true;

    public int Asked { get; private set; }

    public bool IsOnline()
    {
        Asked++;
        return Online;
    }
}
