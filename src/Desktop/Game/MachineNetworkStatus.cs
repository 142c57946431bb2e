using System.Net.NetworkInformation;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Desktop.Game;

/// <summary>
/// Online when any network interface other than loopback is up. Listing the interfaces allocates tens of kilobytes
/// and takes about a millisecond, so it runs on the thread pool: each ask starts a fresh check there (unless one is
/// running) and answers at once with the last one's result, online until the first check, started at creation,
/// has answered. The game asks every few seconds, so the answer it reads is that old at most.
/// </summary>
public sealed class MachineNetworkStatus : INetworkStatus, IThreadPoolWorkItem
{
    private volatile bool _online = true;
    private int _checking;

    public MachineNetworkStatus() => StartCheck();

    public bool IsOnline()
    {
        StartCheck();
        return _online;
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            _online = AnyInterfaceUp();
        }
        finally
        {
            Volatile.Write(ref _checking, 0);
        }
    }

    /// <summary>Queues this object itself as the work item, so asking allocates nothing on the game's thread.</summary>
    private void StartCheck()
    {
        if (Interlocked.CompareExchange(ref _checking, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    private static bool AnyInterfaceUp()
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
