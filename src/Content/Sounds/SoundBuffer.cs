using System.Buffers;
using CartridgeDuel.Engine.Audio;

namespace CartridgeDuel.Content.Sounds;

/// <summary>
/// A mix being built. A one-shot buffer grows to fit what is added; a looping buffer has a fixed length and wraps
/// whatever runs past its end back to the start, so the loop point is seamless.
/// </summary>
public sealed class SoundBuffer
{
    /// <summary>Peak level of finished clips, leaving headroom for overlapping plays.</summary>
    public const float PeakLevel = 0.8f;

    private const float FadeIn = 0.002f;
    private const float FadeOut = 0.012f;

    private float[] _samples;
    private int _length;

    private SoundBuffer(int sampleRate, int capacity, bool loop)
    {
        SampleRate = sampleRate;
        _samples = new float[Math.Max(capacity, 1)];
        Loop = loop;
        _length = loop ? _samples.Length : 0;
    }

    public int SampleRate { get; }

    public bool Loop { get; }

    /// <summary>Samples written so far (the loop's length for a looping buffer).</summary>
    public int Length => _length;

    public static SoundBuffer OneShot(int sampleRate) => new(sampleRate, sampleRate / 2, loop: false);

    public static SoundBuffer Looping(int sampleRate, int length) => new(sampleRate, length, loop: true);

    public int ToIndex(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Adds a value at a sample index; a looping buffer wraps it, a one-shot buffer grows to hold it.</summary>
    public void Mix(int index, float value)
    {
        if (Loop)
        {
            _samples[index % _samples.Length] += value;
            return;
        }

        Reserve(index + 1);
        _samples[index] += value;
    }

    /// <summary>Makes room for a one-shot mix to reach <paramref name="length"/> samples.</summary>
    public void Reserve(int length)
    {
        if (Loop)
        {
            return;
        }

        if (length > _samples.Length)
        {
            Array.Resize(ref _samples, Math.Max(length, _samples.Length * 2));
        }

        _length = Math.Max(_length, length);
    }

    public void Add(Tone tone, float startSeconds)
    {
        AddAt(tone, ToIndex(startSeconds));
    }

    public void AddAt(Tone tone, int startIndex)
    {
        int count = ToneRenderer.SampleCount(tone, SampleRate);
        float[] scratch = ArrayPool<float>.Shared.Rent(count);
        Span<float> rendered = scratch.AsSpan(0, count);
        ToneRenderer.Render(tone, SampleRate, rendered);
        MixRun(startIndex, rendered);
        ArrayPool<float>.Shared.Return(scratch);
    }

    /// <summary>Adds consecutive samples from <paramref name="startIndex"/>, wrapping or growing like <see cref="Mix"/>.</summary>
    public void MixRun(int startIndex, ReadOnlySpan<float> values)
    {
        if (!Loop)
        {
            Reserve(startIndex + values.Length);
            Accumulate(_samples.AsSpan(startIndex, values.Length), values);
            return;
        }

        int at = startIndex % _samples.Length;
        while (!values.IsEmpty)
        {
            int run = Math.Min(values.Length, _samples.Length - at);
            Accumulate(_samples.AsSpan(at, run), values[..run]);
            values = values[run..];
            at = 0;
        }
    }

    /// <summary>Finishes the mix: scales its peak to <see cref="PeakLevel"/> and, for a one-shot, fades its edges.</summary>
    public AudioClip ToClip(string name)
    {
        var samples = new float[_length];
        Array.Copy(_samples, samples, _length);
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        float gain = peak > 0f ? PeakLevel / peak : 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        if (!Loop)
        {
            Fade(samples, ToIndex(FadeIn), ToIndex(FadeOut));
        }

        return new AudioClip(name, SampleRate, samples, Loop);
    }

    private static void Accumulate(Span<float> into, ReadOnlySpan<float> values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            into[i] += values[i];
        }
    }

    private static void Fade(float[] samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length / 2);
        fadeOut = Math.Min(fadeOut, samples.Length / 2);
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= i / (float)fadeIn;
        }

        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        }
    }
}
