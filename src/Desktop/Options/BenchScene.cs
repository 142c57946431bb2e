namespace CartridgeDuel.Desktop.Options;

/// <summary>What a benchmark run shows: the game as it starts, scripted into a town or a duel, or the stand-in scene.</summary>
public enum BenchScene
{
    None,
    Home,
    Town,
    Duel,
    Demo,
}
