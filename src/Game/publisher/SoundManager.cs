using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>
/// Sound effects and music. A play's channel is the effect name followed by the key; a play on a channel is
/// dropped when less than delta game seconds passed since the last accepted one there. Nothing plays while the
/// effects are switched off; an unknown name logs one line.
/// </summary>
[ExecutionOrder(-10)]
public sealed class SoundManager : Behaviour
{
    [Required]
    public SettingManager settingManager = null!;
    public QuarnSoundResources? sounds;
    public string musicName = "Music_Town";
    public float musicVolume = 0.45f;

    private readonly Dictionary<string, float> _lastPlay = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _channels = new(StringComparer.Ordinal);
    private bool _musicPaused;

    /// <summary>Raised with the channel of every accepted play (the desktop plays it; tests count it).</summary>
    public GameEvent<string> effectPlayed = new();

    public void PlayEffect(string song, float volume, string key, float delta) => PlayEffect(song, volume, 1f, key, delta);

    public void PlayEffect(string song, float volume, float pitch, string key, float delta)
    {
        if (settingManager != null && !settingManager.EffectsOn)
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
        World.GetService<IAudioOutput>()?.PlayEffect(clip, volume, pitch, ChannelNumber(channel));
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

    /// <summary>Starts, pauses or stops the music to match the switch and the pause state.</summary>
    public void RefreshMusic()
    {
        IAudioOutput? output = World.GetService<IAudioOutput>();
        if (output == null)
        {
            return;
        }

        bool on = settingManager == null || settingManager.MusicOn;
        AudioClip? music = sounds?.Find(musicName);
        if (!on || music == null)
        {
            output.StopMusic();
            return;
        }

        output.PlayMusic(music, musicVolume);
        output.PauseMusic(_musicPaused);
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

        // The switch's stored key is made on its first read, which would otherwise be the first effect's.
        _ = settingManager?.EffectsOn;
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
