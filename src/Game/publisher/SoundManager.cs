using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>
/// Sound effects and music. A play's channel is the effect name followed by the key; a play on a channel is
/// dropped when less than delta game seconds passed since the last accepted one there. Effects play at their own
/// volume times the settings' effects volume, and nothing plays while that is 0; the music plays at the settings'
/// music volume. An unknown name logs one line.
/// </summary>
[ExecutionOrder(-10)]
public sealed class SoundManager : Behaviour
{
    [Required]
    public SettingManager settingManager = null!;
    public QuarnSoundResources? sounds;
    public string musicName = "Music_Town";

    private readonly Dictionary<string, float> _lastPlay = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _channels = new(StringComparer.Ordinal);
    private bool _musicPaused;
    private bool _away;
    private AudioClip? _playing;

    /// <summary>Raised with the channel of every accepted play (the desktop plays it; tests count it).</summary>
    public GameEvent<string> effectPlayed = new();

    public void PlayEffect(string song, float volume, string key, float delta) => PlayEffect(song, volume, 1f, key, delta);

    public void PlayEffect(string song, float volume, float pitch, string key, float delta)
    {
        float level = settingManager != null ? settingManager.EffectsVolume / (float)SettingManager.MaxVolume : 1f;
        if (level <= 0f)
        {
            return;
        }

        AudioClip? clip = sounds?.Find(song);
        if (clip == null)
        {
            World.Log.Info("[SOUNDMANAGER] EFFECT NOT FOUND " + song);
            return;
        }

        string channel = song + key;
        float now = World.Time.Time;
        if (_lastPlay.TryGetValue(channel, out float last) && now - last < delta)
        {
            return;
        }

        _lastPlay[channel] = now;
        World.GetService<IAudioOutput>()?.PlayEffect(clip, volume * level, pitch, ChannelNumber(channel));
        effectPlayed.Invoke(channel);
    }

    /// <summary>Each channel name keeps one output channel, so a new play on it replaces the sound still playing there.</summary>
    private int ChannelNumber(string channel)
    {
        if (!_channels.TryGetValue(channel, out int number))
        {
            number = _channels.Count;
            _channels[channel] = number;
        }

        return number;
    }

    public void PauseMusic(bool paused)
    {
        _musicPaused = paused;
        RefreshMusic();
    }

    /// <summary>
    /// Starts, pauses or stops the music to match the volume and the pause state; music already playing goes on from
    /// where it is at the new volume.
    /// </summary>
    public void RefreshMusic()
    {
        IAudioOutput? output = World.GetService<IAudioOutput>();
        if (output == null)
        {
            return;
        }

        float level = settingManager != null ? settingManager.MusicVolume / (float)SettingManager.MaxVolume : 1f;
        AudioClip? music = sounds?.Find(musicName);
        if (level <= 0f || music == null)
        {
            output.StopMusic();
            _playing = null;
            return;
        }

        if (_playing == music)
        {
            output.SetMusicVolume(level);
        }
        else
        {
            output.PlayMusic(music, level);
            _playing = music;
        }

        output.PauseMusic(_musicPaused || _away);
    }

    /// <summary>The music waits while the application is away (unfocused), on top of any pause the game asked for.</summary>
    protected override void OnPause(bool paused)
    {
        _away = paused;
        RefreshMusic();
    }

    protected override void OnStart()
    {
        PrepareEffects();
        RefreshMusic();
    }

    /// <summary>
    /// Readies every effect on the output while the scene starts, and makes room for each one's channel, so that the
    /// first footstep or coin of a session neither loads its sound nor grows a table under a frame.
    /// </summary>
    private void PrepareEffects()
    {
        if (sounds == null)
        {
            return;
        }

        // The volume's stored keys are made on their first read, which would otherwise be the first effect's.
        _ = settingManager?.EffectsVolume;
        _lastPlay.EnsureCapacity(sounds.Clips.Count);
        _channels.EnsureCapacity(sounds.Clips.Count);
        IAudioOutput? output = World.GetService<IAudioOutput>();
        if (output == null)
        {
            return;
        }

        foreach (AudioClip clip in sounds.Clips)
        {
            // The music streams.
            if (!clip.Loop && clip.Name != musicName)
            {
                output.Prepare(clip);
            }
        }
    }
}
