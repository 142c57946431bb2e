namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>Host choices for the publisher services, put in the world's services before the scene is built.</summary>
public sealed class PublisherOptions
{
    public AdsMode Ads { get; init; } = AdsMode.Simulated;

    /// <summary>No interstitial in the first this many real seconds of play.</summary>
    public float FirstInterstitialDelay { get; init; } = 120f;

    /// <summary>At most one interstitial per this many real seconds.</summary>
    public float InterstitialInterval { get; init; } = 180f;
}
