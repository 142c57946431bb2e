namespace CartridgeDuel.Content.Sounds;

/// <summary>The first three formant frequencies of a vowel for an adult male voice, in Hz.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static Vowel A => new(730f, 1090f, 2440f);

    public static Vowel E => new(530f, 1840f, 2480f);

    public static Vowel I => new(270f, 2290f, 3010f);

    public static Vowel O => new(570f, 840f, 2410f);

    public static Vowel U => new(300f, 870f, 2240f);

    /// <summary>The open "a" of "cat".</summary>
    public static Vowel Ae => new(660f, 1720f, 2410f);

    public static Vowel Lerp(Vowel from, Vowel to, float t) => new(
        from.F1 + (to.F1 - from.F1) * t,
        from.F2 + (to.F2 - from.F2) * t,
        from.F3 + (to.F3 - from.F3) * t);
}
