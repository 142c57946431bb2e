namespace CartridgeDuel.Desktop.Hosting;

/// <summary>A failure of the machine rather than of the game (no OpenGL window); reported in one line without a trace.</summary>
public sealed class HostFailure : Exception
{
    public HostFailure(string message)
        : base(message)
    {
    }
}
