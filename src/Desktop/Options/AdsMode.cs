namespace CartridgeDuel.Desktop.Options;

public enum AdsMode
{
    /// <summary>No advertisement is ever shown; rewards are not offered.</summary>
    Off,

    /// <summary>Advertisements are stood in for by a short on-screen placeholder that always completes.</summary>
    Simulated,
}
