namespace CartridgeDuel.Bench.Scripted;

/// <summary>The screen a scripted desktop run measures: the game as it starts, a town while walking, or a duel.</summary>
public enum BenchScene
{
    Home,
    Town,
    Duel,
}
