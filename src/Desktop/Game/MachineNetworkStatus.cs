using System.Net.NetworkInformation;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Desktop.Game;

/// <summary>Online when any network interface other than loopback is up.</summary>
public sealed class MachineNetworkStatus : INetworkStatus
{
    public bool IsOnline()
    {
        try
        {
            foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                {
                    return true;
                }
            }

            return false;
        }
        catch (NetworkInformationException)
        {
            return true;
        }
    }
}
