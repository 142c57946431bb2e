using CartridgeDuel.Desktop.Options;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Desktop.Boot;

/// <summary>What the host hands the game's content when it builds the scene: where to keep things and what to play through.</summary>
public sealed record HostServices
{
    /// <summary>The folder of the saves (created, user-only).</summary>
    public required string DataDir { get; init; }

    /// <summary>The settings store file inside <see cref="DataDir"/>.</summary>
    public required string SettingsPath { get; init; }

    /// <summary>The analytics log file (one JSON object a line) in the state folder.</summary>
    public required string AnalyticsPath { get; init; }

    public required AdsMode Ads { get; init; }

    /// <summary>The developer keys are on (--dev).</summary>
    public required bool Dev { get; init; }

    /// <summary>With the developer keys: the mini-game every duel plays (--duel-game), or none.</summary>
    public int? DuelGame { get; init; }

    /// <summary>The language asked for this run (--language), or none.</summary>
    public string? Language { get; init; }

    /// <summary>The system's language from its locale variables ("zh", "en"), for a first start.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Also registered as the world's <see cref="IAudioOutput"/> service.</summary>
    public required IAudioOutput Audio { get; init; }

    /// <summary>Also registered as the world's <see cref="KeyBindings"/> service: the content says what keys press.</summary>
    public required KeyBindings Keys { get; init; }

    /// <summary>Holds or lets go of a key as if it were on the keyboard, until told otherwise: how a script plays like a player.</summary>
    public required Action<Key, bool> HoldKey { get; init; }

    public required Logger Log { get; init; }
}
