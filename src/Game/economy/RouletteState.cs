namespace CartridgeDuel.Gameplay.Economy;

/// <summary>Where the roulette is: no belt, the belt running, or stopped on a winner.</summary>
public enum RouletteState
{
    Idle,
    Spinning,
    Stopped,
}
