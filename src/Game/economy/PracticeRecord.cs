using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One stored best practice time: the game, the milliseconds it took to reach its score to beat, and the day it was set.</summary>
[PlainRecord]
public sealed class PracticeRecord
{
    public int nbGame;
    public int ms;

    /// <summary>The player's local date, "yyyy-MM-dd".</summary>
    public string date = string.Empty;
}
