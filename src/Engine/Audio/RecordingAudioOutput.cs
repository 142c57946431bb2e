namespace CartridgeDuel.Engine.Audio;

/// <summary>Remembers what was played, for tests and headless runs.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<(string Channel, string Clip, float Volume, float Pitch)> Effects { get; } = new();

    public string? Music { get; private set; }

    public bool MusicPaused { get; private set; }

    public void PlayEffect(string channel, AudioClip clip, float volume, float pitch) => Effects.Add((channel, clip.Name, volume, pitch));

    public void PlayMusic(AudioClip music, float volume) => Music = music.Name;

    public void PauseMusic(bool paused) => MusicPaused = paused;

    public void StopMusic() => Music = null;
}
