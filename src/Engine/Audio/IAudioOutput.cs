namespace CartridgeDuel.Engine.Audio;

/// <summary>
/// Where the game's sounds go: a world service the host wires to the audio device (or to nothing when there is
/// none) and tests wire to a <see cref="RecordingAudioOutput"/>. Volumes are in [0, 1]; pitch 1 is the clip as made.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Channel number meaning "any free voice": the clip overlaps whatever else is playing.</summary>
    public const int AnyChannel = -1;

    /// <summary>False when no device could be opened: every call is then accepted and nothing is heard.</summary>
    bool IsAudible { get; }

    /// <summary>
    /// Plays a clip once. On a channel of zero or more, the clip replaces what that channel was playing
    /// (a voice that must not talk over itself); on <see cref="AnyChannel"/> it overlaps.
    /// </summary>
    void PlayEffect(AudioClip clip, float volume = 1f, float pitch = 1f, int channel = AnyChannel);

    /// <summary>
    /// Makes a clip ready to play, so that its first play costs no more than a later one; a clip never prepared is
    /// made ready on its first play.
    /// </summary>
    void Prepare(AudioClip clip);

    void StopChannel(int channel);

    /// <summary>Starts a clip as the looping music, replacing the music playing before.</summary>
    void PlayMusic(AudioClip clip, float volume = 1f);

    void SetMusicVolume(float volume);

    void PauseMusic(bool paused);

    void StopMusic();
}
