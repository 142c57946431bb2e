namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// One spoken syllable: an opening consonant, then a vowel held for <see cref="Duration"/> seconds, optionally
/// gliding to <see cref="EndVowel"/>. Pitches are semitones above the voice's base pitch.
/// </summary>
public sealed record Syllable(Consonant Onset, Vowel Vowel, float Duration, float PitchStart, float PitchEnd)
{
    public Vowel? EndVowel { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>Silence after the syllable, in seconds.</summary>
    public float Gap { get; init; } = 0.03f;
}
