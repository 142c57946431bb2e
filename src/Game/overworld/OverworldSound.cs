using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>Plays an effect or a voice through the publisher's sound service at a random pitch.</summary>
internal static class OverworldSound
{
    public const float EffectPitchMin = 0.8f;
    public const float EffectPitchMax = 1.2f;
    public const float VoicePitchMin = 1f;
    public const float VoicePitchMax = 1.4f;

    /// <summary>Seconds under which the service drops a repeat of the same sound.</summary>
    private const float Delta = 0.03f;

    public static void Play(QuarnBehaviour behaviour, string sound, float volume, float pitchMin, float pitchMax)
    {
        float pitch = behaviour.World.Random.Range(pitchMin, pitchMax);
        behaviour.quarnManager.soundManager!.PlayEffect(sound, volume, pitch, "", Delta);
    }
}
