namespace CartridgeDuel.Bench.Scripted;

/// <summary>
/// The screen a scripted desktop run measures: the game as it starts, a town while walking, a duel, or the shop
/// open over the town; for looking at, the countdown before a duel, and a duel with button one pressed four times
/// a second; the first town played through, each challenger the marker shows fought and beaten, to its bus stop.
/// </summary>
public enum BenchScene
{
    Home,
    Town,
    Duel,
    Shop,
    Countdown,
    Pressing,
    Tour,

    /// <summary>Not measured by the benchmark: a new player led by the marker to three won duels, timed in the window.</summary>
    Marker,
}
