namespace CartridgeDuel.Engine.Audio;

/// <summary>
/// The sound device as the game sees it: effects on named channels (a channel plays one sound at a time; a new
/// play on it replaces the old one; channels overlap) and one music track. The host wires it to the audio device,
/// or to nothing when there is none; tests record it.
/// </summary>
public interface IAudioOutput
{
    void PlayEffect(string channel, AudioClip clip, float volume, float pitch);

    void PlayMusic(AudioClip music, float volume);

    void PauseMusic(bool paused);

    void StopMusic();
}
