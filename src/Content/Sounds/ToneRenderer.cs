/*
 * Turns a note description into samples by running an oscillator through optional filters, then
 * scaling by envelope and volume. SoundBuffer.AddAt sizes a span with SampleCount, has Render fill
 * it and then mixes the result in. Oscillator and filter state is local to one Render call, so
 * notes share nothing and can be rendered in parallel.
 */
namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// Renders one <see cref="Tone"/> as samples. Vibrato, arpeggio and filter sweeps are updated at a control rate
/// (every <see cref="ControlSamples"/> samples, under a millisecond); the pitch sweep and the envelope run per sample.
/// </summary>
internal static class ToneRenderer
{
    private const int ControlSamples = 16;

    /// <summary>
    /// Multiplying semitones by this gives the natural log of a frequency ratio: 12 semitones give
    /// ln 2, which MathF.Exp turns into 2, one octave up.
    /// </summary>
    private static readonly float s_semitoneLog = MathF.Log(2f) / 12f;

    public static int SampleCount(Tone tone, int rate) => (int)MathF.Ceiling(tone.Length * rate);

    /// <summary>Writes the tone's first <paramref name="output"/>.Length samples.</summary>
    public static void Render(Tone tone, int rate, Span<float> output)
    {
        int count = output.Length;

        var oscillator = new Oscillator(tone.Seed);
        var lowA = new OnePole();
        var lowB = new OnePole();
        var high = new OnePole();
        if (tone.HighPass > 0f)
        {
            high.SetCutoff(tone.HighPass, rate);
        }

        // Exponential sweeps advance by a constant ratio per sample.
        float pitchEnd = tone.EndFrequency > 0f ? tone.EndFrequency : tone.Frequency;
        // The sweep is spread over count, so it ends with the note only if the span holds
        // SampleCount samples. Frequency must be above 0 for the division and the logarithm.
        float pitchStep = MathF.Exp(MathF.Log(pitchEnd / tone.Frequency) / count);
        float cutoffEnd = tone.EndLowPass > 0f ? tone.EndLowPass : tone.LowPass;
        // One step covers ControlSamples samples, hence the factor; an unfiltered tone takes 1,
        // which avoids dividing by 0.
        float cutoffControlStep = tone.LowPass > 0f ? MathF.Exp(MathF.Log(cutoffEnd / tone.LowPass) * ControlSamples / count) : 1f;
        float cutoff = tone.LowPass;
        IReadOnlyList<float>? arpeggio = tone.Arpeggio;

        Envelope envelope = tone.Envelope;
        Waveform wave = tone.Wave;
        float duty = tone.Duty;
        float hold = tone.Duration;
        float volume = tone.Volume;
        bool lowPass = tone.LowPass > 0f;
        bool highPass = tone.HighPass > 0f;
        float secondsPerSample = 1f / rate;
        float baseFrequency = tone.Frequency;
        float bend = 1f;
        for (int i = 0; i < count; i++)
        {
            float time = i * secondsPerSample;
            if (i % ControlSamples == 0)
            {
                bend = MathF.Exp(SemitonesAt(tone, arpeggio, time) * s_semitoneLog);
                if (lowPass)
                {
                    lowA.SetCutoff(cutoff, rate);
                    lowB.SetCutoff(cutoff, rate);
                    cutoff *= cutoffControlStep;
                }
            }

            float sample = oscillator.Next(wave, baseFrequency * bend, duty, rate);
            baseFrequency *= pitchStep;
            if (lowPass)
            {
                sample = lowB.LowPass(lowA.LowPass(sample));
            }

            if (highPass)
            {
                sample = high.HighPass(sample);
            }

            // Assigns rather than adds, because the rented array that AddAt passes in can hold old
            // values.
            output[i] = sample * envelope.Level(time, hold) * volume;
        }
    }

    private static float SemitonesAt(Tone tone, IReadOnlyList<float>? arpeggio, float time)
    {
        float semitones = 0f;
        if (arpeggio is { Count: > 0 })
        {
            // With three offsets and a step of 0.05 s, time 0.17 gives 3, and 3 % 3 returns to the
            // first offset.
            semitones += arpeggio[(int)(time / tone.ArpeggioStep) % arpeggio.Count];
        }

        // The sine's phase counts from the delay, so vibrato sets in at zero offset without a jump
        // in pitch.
        if (tone.VibratoDepth > 0f && time > tone.VibratoDelay)
        {
            semitones += tone.VibratoDepth * MathF.Sin(2f * MathF.PI * tone.VibratoRate * (time - tone.VibratoDelay));
        }

        return semitones;
    }
}
