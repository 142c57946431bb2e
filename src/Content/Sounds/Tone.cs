namespace CartridgeDuel.Content.Sounds;

/// <summary>One synthesized note: a waveform with a pitch path, an envelope and optional filters.</summary>
public sealed class Tone
{
    public Waveform Wave { get; init; } = Waveform.Square;

    /// <summary>Starting pitch in Hz (for noise: the shift register's clock).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch in Hz reached, exponentially, when the note falls silent; 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds until the release starts.</summary>
    public float Duration { get; init; } = 0.1f;

    public Envelope Envelope { get; init; } = Envelope.Flat;

    public float Volume { get; init; } = 1f;

    /// <summary>Share of the square's period spent high: 0.5 is hollow, 0.125 thin and nasal.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Vibrato depth in semitones and its rate in Hz, starting after the delay in seconds.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 6f;

    public float VibratoDelay { get; init; }

    /// <summary>Semitone offsets cycled every <see cref="ArpeggioStep"/> seconds, the chip way of playing a chord.</summary>
    public IReadOnlyList<float>? Arpeggio { get; init; }

    public float ArpeggioStep { get; init; } = 1f / 30f;

    /// <summary>Low-pass cutoff in Hz (two poles); 0 leaves the tone unfiltered.</summary>
    public float LowPass { get; init; }

    /// <summary>Cutoff in Hz reached when the note falls silent; 0 keeps <see cref="LowPass"/>.</summary>
    public float EndLowPass { get; init; }

    /// <summary>High-pass cutoff in Hz (one pole); 0 leaves the tone unfiltered.</summary>
    public float HighPass { get; init; }

    /// <summary>Starting state of the noise register: different seeds give different grain.</summary>
    public uint Seed { get; init; } = 0x4A5B;

    /// <summary>Seconds from the start until the note is silent.</summary>
    public float Length => Duration + Envelope.ReleaseTime;
}
