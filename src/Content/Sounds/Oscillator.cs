namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// A phase-accumulating oscillator. Square and saw edges are smoothed (polyBLEP) so that high sweeps do not
/// alias into whistles; the square's offset from an uneven duty is removed so that envelopes do not thump.
/// </summary>
public struct Oscillator
{
    private const uint NoiseTaps = 0x7FFF;

    private float _phase;
    private uint _register;

    public Oscillator(uint seed)
    {
        _phase = 0f;
        _register = (seed & NoiseTaps) == 0 ? 1u : seed & NoiseTaps;
    }

    /// <summary>Next sample in [-1, 1] (about) for a frequency in Hz and a duty in (0, 1).</summary>
    public float Next(Waveform wave, float frequency, float duty, int sampleRate)
    {
        float step = frequency / sampleRate;
        if (wave == Waveform.Noise)
        {
            return NextNoise(step);
        }

        step = MathF.Min(step, 0.5f);
        float phase = _phase;
        _phase += step;
        if (_phase >= 1f)
        {
            _phase -= 1f;
        }

        switch (wave)
        {
            case Waveform.Triangle:
                return 4f * MathF.Abs(phase - 0.5f) - 1f;
            case Waveform.Saw:
                return 2f * phase - 1f - PolyBlep(phase, step);
            default:
                float high = phase < duty ? 1f : -1f;
                float fall = phase - duty;
                if (fall < 0f)
                {
                    fall += 1f;
                }

                return high + PolyBlep(phase, step) - PolyBlep(fall, step) - (2f * duty - 1f);
        }
    }

    private float NextNoise(float step)
    {
        if (_register == 0)
        {
            _register = 1;
        }

        _phase += step;
        while (_phase >= 1f)
        {
            _phase -= 1f;
            uint bit = (_register ^ (_register >> 1)) & 1u;
            _register = (_register >> 1) | (bit << 14);
        }

        return (_register & 1u) != 0 ? 1f : -1f;
    }

    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}
