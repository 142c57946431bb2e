namespace CartridgeDuel.Gameplay.Economy;

/// <summary>What a finished practice run gave: its time, the best before it (0 when there was none) and whether it set a new best.</summary>
public readonly record struct PracticeOutcome(int NbGame, int Ms, int PreviousBestMs, bool IsRecord)
{
    public bool HadBest => PreviousBestMs > 0;

    /// <summary>The best time after this run.</summary>
    public int BestMs => IsRecord ? Ms : PreviousBestMs;
}
