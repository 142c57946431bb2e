namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// How a consonant sounds before its vowel: its length in seconds, the formants it starts from, how much buzz and
/// breath go through them, and a band of noise (burst or hiss) beside them.
/// </summary>
internal readonly record struct ConsonantShape(
    float Length,
    Vowel Locus,
    float Voicing,
    float Breath,
    float BurstLength,
    float BurstFrequency,
    float BurstBandwidth,
    float BurstAmount)
{
    public static ConsonantShape Of(Consonant consonant, Vowel vowel) => consonant switch
    {
        Consonant.H => new(0.07f, vowel, 0f, 0.35f, 0f, 0f, 0f, 0f),
        Consonant.K => new(0.05f, vowel, 0f, 0.22f, 0.016f, 1900f, 700f, 0.5f),
        Consonant.T => new(0.04f, vowel, 0f, 0.12f, 0.014f, 4300f, 1600f, 0.45f),
        Consonant.S => new(0.09f, vowel, 0f, 0f, 0.09f, 5600f, 2600f, 0.3f),
        Consonant.N => new(0.06f, new Vowel(250f, 1700f, 2600f), 0.45f, 0f, 0f, 0f, 0f, 0f),
        Consonant.M => new(0.06f, new Vowel(250f, 1000f, 2300f), 0.45f, 0f, 0f, 0f, 0f, 0f),
        Consonant.W => new(0.07f, new Vowel(300f, 650f, 2200f), 0.8f, 0f, 0f, 0f, 0f, 0f),
        Consonant.Y => new(0.07f, new Vowel(280f, 2250f, 2950f), 0.8f, 0f, 0f, 0f, 0f, 0f),
        _ => new(0f, vowel, 1f, 0f, 0f, 0f, 0f, 0f),
    };
}
