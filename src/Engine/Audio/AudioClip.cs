namespace CartridgeDuel.Engine.Audio;

/// <summary>
/// A named mono sound held in memory as samples in [-1, 1]; the host hands it to a device. A clip may also be
/// known by its name before its sound is made: made the first time anything reads it, or ahead of that by
/// <see cref="Prepare"/> on another thread (whoever comes second waits for the first).
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? _samples;
    private readonly int _sampleRate;
    private readonly bool _loop;
    private readonly Lazy<AudioClip>? _made;

    public AudioClip(string name, int sampleRate, float[] samples, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        _sampleRate = sampleRate;
        _samples = samples;
        _loop = loop;
    }

    /// <summary>A clip whose sound <paramref name="make"/> makes when it is first needed.</summary>
    public AudioClip(string name, Func<AudioClip> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        _made = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate => _made?.Value.SampleRate ?? _sampleRate;

    public float[] Samples => _made?.Value.Samples ?? _samples!;

    /// <summary>True for music that restarts seamlessly at its end.</summary>
    public bool Loop => _made?.Value.Loop ?? _loop;

    /// <summary>Duration in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Makes the sound now if it is not made yet; safe from any thread.</summary>
    public void Prepare() => _ = _made?.Value;
}
