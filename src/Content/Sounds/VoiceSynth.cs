namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// Speaks syllables with a formant voice: a buzz (saw at the voice's pitch) and a breath (noise) pass through three
/// resonators set to the vowel's formants; bursts and hisses for consonants are added beside them.
/// </summary>
public static class VoiceSynth
{
    // Seconds for the formants to move from the consonant's shape to the vowel's.
    private const float GlideTime = 0.07f;

    // Seconds of fade at the end of each syllable.
    private const float Tail = 0.06f;

    // Seconds of rise once the voice starts.
    private const float Rise = 0.014f;

    private const float VibratoRate = 5.5f;

    // Seconds the formants ring on after the source stops.
    private const float RingOut = 0.02f;

    private const int RetuneSamples = 16;

    private static readonly float[] s_bandwidths = [80f, 100f, 140f];

    /// <summary>Mixes the syllables in order from <paramref name="startSeconds"/>; returns the time they end.</summary>
    public static float Speak(SoundBuffer buffer, float startSeconds, VoiceProfile voice, IReadOnlyList<Syllable> syllables)
    {
        var state = new VoiceState();
        float time = startSeconds;
        foreach (Syllable syllable in syllables)
        {
            time = SpeakSyllable(buffer, time, voice, syllable, ref state) + syllable.Gap;
        }

        return time;
    }

    private static float SpeakSyllable(SoundBuffer buffer, float start, VoiceProfile voice, Syllable syllable, ref VoiceState state)
    {
        int rate = buffer.SampleRate;
        ConsonantShape onset = ConsonantShape.Of(syllable.Onset, syllable.Vowel);
        float length = onset.Length + syllable.Duration;
        int startIndex = buffer.ToIndex(start);
        int count = (int)MathF.Ceiling((length + RingOut) * rate);
        buffer.Reserve(startIndex + count);

        var burst = new Resonator();
        if (onset.BurstAmount > 0f)
        {
            burst.Tune(onset.BurstFrequency, onset.BurstBandwidth, rate);
        }

        for (int i = 0; i < count; i++)
        {
            float t = i / (float)rate;
            float vowelTime = t - onset.Length;
            if (i % RetuneSamples == 0)
            {
                Vowel shape = ShapeAt(onset, syllable, vowelTime);
                state.Tune(shape, voice, rate);
            }

            float semitones = syllable.PitchStart + (syllable.PitchEnd - syllable.PitchStart) * SmoothStep(t / length);
            semitones += voice.Vibrato * MathF.Sin(2f * MathF.PI * VibratoRate * t);
            float pitch = voice.BasePitch * MathF.Pow(2f, semitones / 12f);

            float voicing = VoicingAt(onset, t, vowelTime);
            float breath = BreathAt(onset, vowelTime);
            // The fade is on the source, not the output, so that the filters hold no energy into the next syllable.
            float end = Math.Clamp((length - t) / Tail, 0f, 1f);
            end *= end;

            float buzz = state.Buzz.Next(Waveform.Saw, pitch, 0.5f, rate);
            float noise = state.Breath.Next(Waveform.Noise, rate, 0.5f, rate);
            float sample = state.Shape((buzz * voicing + noise * breath) * end);
            if (onset.BurstAmount > 0f && t < onset.BurstLength)
            {
                float hiss = MathF.Sin(MathF.PI * t / onset.BurstLength);
                sample += burst.Process(noise) * onset.BurstAmount * hiss;
            }

            buffer.Mix(startIndex + i, sample * syllable.Volume);
        }

        return start + length;
    }

    private static Vowel ShapeAt(ConsonantShape onset, Syllable syllable, float vowelTime)
    {
        if (vowelTime <= 0f)
        {
            return onset.Locus;
        }

        Vowel shape = Vowel.Lerp(onset.Locus, syllable.Vowel, SmoothStep(vowelTime / GlideTime));
        if (syllable.EndVowel is Vowel endVowel)
        {
            shape = Vowel.Lerp(shape, endVowel, SmoothStep(vowelTime / syllable.Duration));
        }

        return shape;
    }

    private static float VoicingAt(ConsonantShape onset, float t, float vowelTime)
    {
        if (vowelTime < 0f)
        {
            return onset.Voicing * MathF.Min(1f, t / Rise);
        }

        float from = onset.Length > 0f && onset.Voicing > 0f ? onset.Voicing : 0f;
        return from + (1f - from) * MathF.Min(1f, vowelTime / Rise);
    }

    private static float BreathAt(ConsonantShape onset, float vowelTime)
    {
        if (vowelTime < 0f)
        {
            return onset.Breath;
        }

        // The breath dies out over the first 30 ms of the vowel.
        return onset.Breath * MathF.Max(0f, 1f - vowelTime / 0.03f);
    }

    private static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private struct VoiceState
    {
        public Oscillator Buzz;
        public Oscillator Breath;
        private Resonator _f1;
        private Resonator _f2;
        private Resonator _f3;

        public VoiceState()
        {
            Buzz = new Oscillator(1);
            Breath = new Oscillator(0x2F3D);
        }

        public void Tune(Vowel shape, VoiceProfile voice, int rate)
        {
            float scale = voice.FormantScale;
            float width = voice.Bandwidth;
            _f1.Tune(shape.F1 * scale, s_bandwidths[0] * width, rate);
            _f2.Tune(shape.F2 * scale, s_bandwidths[1] * width, rate);
            _f3.Tune(MathF.Min(shape.F3 * scale, rate * 0.4f), s_bandwidths[2] * width, rate);
        }

        public float Shape(float input) => _f3.Process(_f2.Process(_f1.Process(input)));
    }
}
