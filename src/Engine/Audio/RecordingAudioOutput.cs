namespace CartridgeDuel.Engine.Audio;

/// <summary>Keeps every call in order, for tests that check what the game asked to hear. Plays nothing.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<AudioCall> Calls { get; } = new();

    /// <summary>The clip most recently started as music and not stopped since; none otherwise.</summary>
    public AudioClip? Music { get; private set; }

    public bool MusicPaused { get; private set; }

    public bool IsAudible => true;

    /// <summary>The names of the clips made ready to play (kept apart from <see cref="Calls"/>, which are what is heard).</summary>
    public HashSet<string> Prepared { get; } = new(StringComparer.Ordinal);

    public void Prepare(AudioClip clip) => Prepared.Add(clip.Name);

    public void PlayEffect(AudioClip clip, float volume = 1f, float pitch = 1f, int channel = IAudioOutput.AnyChannel) =>
        Calls.Add(new AudioCall(AudioCallKind.Effect, clip.Name, volume, pitch, channel));

    public void StopChannel(int channel) => Calls.Add(new AudioCall(AudioCallKind.StopChannel, Channel: channel));

    public void PlayMusic(AudioClip clip, float volume = 1f)
    {
        Music = clip;
        MusicPaused = false;
        Calls.Add(new AudioCall(AudioCallKind.Music, clip.Name, volume));
    }

    public void SetMusicVolume(float volume) => Calls.Add(new AudioCall(AudioCallKind.MusicVolume, Music?.Name, volume));

    public void PauseMusic(bool paused)
    {
        MusicPaused = paused;
        Calls.Add(new AudioCall(paused ? AudioCallKind.PauseMusic : AudioCallKind.ResumeMusic, Music?.Name));
    }

    public void StopMusic()
    {
        Music = null;
        MusicPaused = false;
        Calls.Add(new AudioCall(AudioCallKind.StopMusic));
    }

    public int CountEffects(string clipName) => Calls.Count(c => c.Kind == AudioCallKind.Effect && c.Clip == clipName);
}
