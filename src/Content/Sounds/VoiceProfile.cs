namespace CartridgeDuel.Content.Sounds;

/// <summary>Who speaks: a base pitch in Hz and a scale on the formants (shorter vocal tracts sound higher).</summary>
public sealed class VoiceProfile
{
    public static VoiceProfile Man => new() { BasePitch = 118f, FormantScale = 1f };

    public static VoiceProfile Woman => new() { BasePitch = 225f, FormantScale = 1.17f, Bandwidth = 1.2f };

    public float BasePitch { get; init; } = 120f;

    public float FormantScale { get; init; } = 1f;

    /// <summary>Scale on the formant bandwidths: wider is softer and breathier.</summary>
    public float Bandwidth { get; init; } = 1f;

    /// <summary>Vibrato depth in semitones at 5.5 Hz: a little keeps held vowels alive.</summary>
    public float Vibrato { get; init; } = 0.18f;
}
