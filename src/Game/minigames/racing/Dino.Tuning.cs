namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The race's fixed rules: rates per second, paces, and the tap's timing.</summary>
public sealed partial class Dino
{
    /// <summary>World units per physics step are the pace divided by this.</summary>
    private const float PaceToStep = 30f;

    private const float SprintGain = 0.05f;

    /// <summary>Seconds a tap keeps the runner running.</summary>
    private const float TapHold = 0.2f;

    /// <summary>Pace lost every <see cref="SlowPeriod"/> seconds while coasting.</summary>
    private const float SlowStep = 0.03f;
    private const float SlowPeriod = 0.05f;

    /// <summary>The slowest a running runner goes.</summary>
    private const float RunningFloor = 0.25f;

    /// <summary>Stamina per second.</summary>
    private const float Drain = 0.3f;
    private const float CoastRefill = 0.6f;
    private const float ExhaustedRefill = 0.5f;

    /// <summary>Below this stamina the bar warns.</summary>
    private const float Warning = 0.35f;

    /// <summary>The run animation's speed while the exhausted runner stands panting.</summary>
    private const float ExhaustedPace = 0.75f;
}
