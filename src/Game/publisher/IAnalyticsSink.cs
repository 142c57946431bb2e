namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>Where analytics lines go (each one JSON object, its time inside): a local log file on the desktop, a list in tests.</summary>
public interface IAnalyticsSink
{
    void Write(string line);
}
