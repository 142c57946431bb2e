namespace CartridgeDuel.Engine.Tests.Core;

/// <summary>
/// The order in which hooks, systems and callbacks ran. A plain class on purpose: copies of a template share it
/// instead of getting their own, so one log sees the original and its copies.
/// </summary>
public sealed class HookLog
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    public int CountOf(string entry) => Entries.Count(e => e == entry);
}
