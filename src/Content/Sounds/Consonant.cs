namespace CartridgeDuel.Content.Sounds;

/// <summary>The sound that opens a syllable before its vowel.</summary>
public enum Consonant
{
    None,

    /// <summary>A breath through the vowel's own shape.</summary>
    H,

    /// <summary>A dull burst, then a breath.</summary>
    K,

    /// <summary>A bright, short burst.</summary>
    T,

    /// <summary>A voiced hum through the nose.</summary>
    N,

    M,

    /// <summary>A glide from rounded lips.</summary>
    W,

    /// <summary>A glide from a spread "ee".</summary>
    Y,

    /// <summary>A hiss.</summary>
    S,
}
