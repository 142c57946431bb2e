namespace CartridgeDuel.Engine.Tweening;

internal enum TweenPhase
{
    /// <summary>Started, waiting in the queue for the next pass.</summary>
    Queued,

    /// <summary>In the running list, counting down its delay.</summary>
    Delayed,

    Playing,

    /// <summary>Inside its own completion callback: it can still be restored, nothing else.</summary>
    Completing,

    /// <summary>Ended; swept back to the pool at the next pass.</summary>
    Dead,
}
