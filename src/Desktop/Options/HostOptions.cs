namespace CartridgeDuel.Desktop.Options;

/// <summary>What the command line asked for; every value has the default the game starts with.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    public bool Fullscreen { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Simulated;

    /// <summary>The language of this run's texts ("zh", "en"), over the stored choice; none leaves it to the game.</summary>
    public string? Language { get; init; }

    /// <summary>Run this many frames, then exit with 0; none runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? ExportSoundsDir { get; init; }

    public bool ResetProgress { get; init; }

    public bool Dev { get; init; }

    /// <summary>With <see cref="Dev"/>: the mini-game every duel plays.</summary>
    public int? DuelGame { get; init; }
}
