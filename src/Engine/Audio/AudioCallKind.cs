/*
 * Tells recorded audio calls apart, with pausing and resuming kept separate.
 */
namespace CartridgeDuel.Engine.Audio;

public enum AudioCallKind
{
    Effect,
    StopChannel,
    Music,
    MusicVolume,
    PauseMusic,
    ResumeMusic,
    StopMusic,
}
