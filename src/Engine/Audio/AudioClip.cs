namespace CartridgeDuel.Engine.Audio;

/// <summary>A named mono sound held in memory as samples in [-1, 1]; the host hands it to a device.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>True for music that restarts seamlessly at its end.</summary>
    public bool Loop { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
