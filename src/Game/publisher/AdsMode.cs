namespace CartridgeDuel.Gameplay.Publisher;

public enum AdsMode
{
    /// <summary>No interstitial is ever due and no rewarded advertisement is ready.</summary>
    Off,

    /// <summary>Full-window simulated advertisements.</summary>
    Simulated,
}
