namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>
/// The one way a behaviour plays a sound through the publisher's sound service: on the sound's own channel (no
/// key), a repeat within <see cref="RepeatSeconds"/> dropped, effects at a fresh random pitch so that repeated
/// points never sound mechanical, voices a little higher.
/// </summary>
public static class GameSounds
{
    public const float EffectPitchMin = 0.8f;
    public const float EffectPitchMax = 1.2f;
    public const float VoicePitchMin = 1f;
    public const float VoicePitchMax = 1.4f;

    /// <summary>Seconds under which the service drops a repeat of the same sound.</summary>
    public const float RepeatSeconds = 0.03f;

    private const string NoKey = "";

    /// <summary>An effect at a random pitch between <see cref="EffectPitchMin"/> and <see cref="EffectPitchMax"/>.</summary>
    public static void PlaySound(this QuarnBehaviour behaviour, string sound, float volume) =>
        behaviour.PlayAtRandomPitch(sound, volume, EffectPitchMin, EffectPitchMax);

    /// <summary>A voice line at a random pitch between <see cref="VoicePitchMin"/> and <see cref="VoicePitchMax"/>.</summary>
    public static void PlayVoice(this QuarnBehaviour behaviour, string sound, float volume) =>
        behaviour.PlayAtRandomPitch(sound, volume, VoicePitchMin, VoicePitchMax);

    /// <summary>A sound at exactly <paramref name="pitch"/> (1 plays it as made), for the cues that must not waver.</summary>
    public static void PlaySoundAtPitch(this QuarnBehaviour behaviour, string sound, float volume, float pitch = 1f) =>
        behaviour.quarnManager.soundManager.PlayEffect(sound, volume, pitch, NoKey, RepeatSeconds);

    private static void PlayAtRandomPitch(this QuarnBehaviour behaviour, string sound, float volume, float pitchMin, float pitchMax)
    {
        float pitch = behaviour.World.Random.Range(pitchMin, pitchMax);
        behaviour.PlaySoundAtPitch(sound, volume, pitch);
    }
}
