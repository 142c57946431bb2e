/*
 * Keeps analytics lines in memory, in the order they were written.
 */
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Support;

public sealed class RecordingAnalytics : IAnalyticsSink
{
    public List<string> Lines { get; } = new();

    public void Write(string line) => Lines.Add(line);
}
