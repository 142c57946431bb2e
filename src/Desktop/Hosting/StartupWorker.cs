using System.Runtime.ExceptionServices;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// One piece of start-up work on a thread of its own, while the main thread opens the window (which only the main
/// thread may touch). <see cref="Join"/> waits for it and throws what it threw, as it was thrown, so a failure there
/// is reported like any failure of the main thread.
/// </summary>
internal sealed class StartupWorker
{
    // As much stack as the main thread has: building a scene recurses through its object trees.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;

    public StartupWorker(string name, Action work)
    {
        _thread = new Thread(() => Run(work), StackBytes) { Name = name, IsBackground = true };
        _thread.Start();
    }

    /// <summary>Waits for the work; rethrows its exception, if it ended with one.</summary>
    public void Join()
    {
        _thread.Join();
        _failure?.Throw();
    }

    /// <summary>Waits for the work and ignores how it ended: for when start-up is failing already.</summary>
    public void Wait() => _thread.Join();

    private void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            _failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
