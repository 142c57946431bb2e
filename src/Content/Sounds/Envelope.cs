namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// Loudness over a note: rise over <see cref="Attack"/>, ease down to <see cref="Sustain"/> over <see cref="Decay"/>,
/// hold until the note is released, then fall to silence over <see cref="Release"/>. Times in seconds, levels in [0, 1].
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // Shorter edges than these click audibly.
    private const float MinAttack = 0.0015f;
    private const float MinRelease = 0.004f;

    /// <summary>Full level for the whole note with click-free edges.</summary>
    public static Envelope Flat => new(0.003f, 0f, 1f, 0.01f);

    /// <summary>A struck note that fades while held.</summary>
    public static Envelope Pluck => new(0.002f, 0.15f, 0.35f, 0.06f);

    /// <summary>A hit that dies away on its own within the decay.</summary>
    public static Envelope Hit(float decay) => new(0.0015f, decay, 0f, 0.01f);

    public float ReleaseTime => MathF.Max(Release, MinRelease);

    /// <summary>Level at <paramref name="time"/> seconds into a note released after <paramref name="hold"/> seconds.</summary>
    public float Level(float time, float hold)
    {
        if (time < hold)
        {
            return HeldLevel(time);
        }

        float x = (time - hold) / ReleaseTime;
        if (x >= 1f)
        {
            return 0f;
        }

        float fall = 1f - x;
        return HeldLevel(hold) * fall * fall;
    }

    private float HeldLevel(float time)
    {
        float attack = MathF.Max(Attack, MinAttack);
        if (time < attack)
        {
            return time / attack;
        }

        time -= attack;
        if (Decay <= 0f || time >= Decay)
        {
            return Sustain;
        }

        float left = 1f - time / Decay;
        return Sustain + (1f - Sustain) * left * left;
    }
}
