namespace CartridgeDuel.Gameplay.Publisher;

public enum AdsMode
{
    /// <summary>No interstitial is ever due and no rewarded advertisement is ready.</summary>
    Off,

    /// <summary>Full-window simulated advertisements.</summary>
    Simulated,

    /// <summary>Simulated advertisements that open and then fail on their first frame, as a lost ad network does; for tests.</summary>
    Failing,
}
