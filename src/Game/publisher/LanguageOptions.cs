namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>The host's say in the shown language, put in the world's services before the scene is built.</summary>
public sealed class LanguageOptions
{
    /// <summary>The language asked for this run alone ("zh", "en"): it wins over the stored choice and is not stored.</summary>
    public string? ForRun { get; init; }

    /// <summary>The system's language, shown on a first start while nothing is stored.</summary>
    public string? System { get; init; }
}
