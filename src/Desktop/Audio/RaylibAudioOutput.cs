using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Logging;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Audio;

/// <summary>
/// The game's sounds on the real device. Each clip becomes one sound plus a few aliases sharing its samples,
/// so up to <see cref="VoicesPerClip"/> copies of it overlap; music is a looping stream. When no device opens,
/// every call returns at once: raylib must not load sounds without a ready device.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, Voices> _voices = new(ReferenceEqualityComparer.Instance);
    // Room for a channel per effect of the game, so a channel first used mid-game does not grow the table.
    private readonly Dictionary<int, Sound> _channels = new(64);
    private readonly bool _ready;
    private MusicStream? _music;

    private RaylibAudioOutput(bool ready) => _ready = ready;

    public bool IsAudible => _ready;

    /// <summary>Opens the default device; without one, logs one line and returns an output that plays nothing.</summary>
    public static RaylibAudioOutput Open(Logger log)
    {
        bool ready = false;
        if (AudioProbe.MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }

        if (!ready)
        {
            log.Warning("No audio device could be opened; the game runs without sound.");
        }

        return new RaylibAudioOutput(ready);
    }

    public void PlayEffect(AudioClip clip, float volume = 1f, float pitch = 1f, int channel = IAudioOutput.AnyChannel)
    {
        if (!_ready || clip.Samples.Length == 0)
        {
            return;
        }

        if (channel >= 0)
        {
            StopChannel(channel);
        }

        Sound sound = VoicesOf(clip).Next();
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, pitch <= 0f ? 1f : pitch);
        Raylib.PlaySound(sound);
        if (channel >= 0)
        {
            _channels[channel] = sound;
        }
    }

    public void Prepare(AudioClip clip)
    {
        if (_ready && clip.Samples.Length > 0)
        {
            VoicesOf(clip);
        }
    }

    public void StopChannel(int channel)
    {
        if (_ready && _channels.Remove(channel, out Sound sound))
        {
            Raylib.StopSound(sound);
        }
    }

    public void PlayMusic(AudioClip clip, float volume = 1f)
    {
        if (!_ready)
        {
            return;
        }

        StopMusic();
        _music = new MusicStream(clip, Math.Clamp(volume, 0f, 1f));
    }

    public void SetMusicVolume(float volume) => _music?.SetVolume(Math.Clamp(volume, 0f, 1f));

    public void PauseMusic(bool paused) => _music?.Pause(paused);

    public void StopMusic()
    {
        _music?.Dispose();
        _music = null;
    }

    /// <summary>Keeps the music stream fed; once a frame.</summary>
    public void Update() => _music?.Update();

    public void Dispose()
    {
        StopMusic();
        foreach (Voices voices in _voices.Values)
        {
            voices.Unload();
        }

        _voices.Clear();
        if (_ready)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private Voices VoicesOf(AudioClip clip)
    {
        if (!_voices.TryGetValue(clip, out Voices? voices))
        {
            voices = Voices.Load(clip);
            _voices.Add(clip, voices);
        }

        return voices;
    }

    private sealed class Voices
    {
        private readonly Sound[] _sounds;
        private int _next;

        private Voices(Sound[] sounds) => _sounds = sounds;

        public static Voices Load(AudioClip clip)
        {
            short[] pcm = Pcm16.From(clip);
            var sounds = new Sound[VoicesPerClip];
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };

                // The sound copies the samples into its own buffer, so the pinned array may go after this.
                sounds[0] = Raylib.LoadSoundFromWave(wave);
            }

            for (int i = 1; i < sounds.Length; i++)
            {
                sounds[i] = Raylib.LoadSoundAlias(sounds[0]);
            }

            return new Voices(sounds);
        }

        /// <summary>A voice that is not playing, or else the one started longest ago.</summary>
        public Sound Next()
        {
            for (int i = 0; i < _sounds.Length; i++)
            {
                int at = (_next + i) % _sounds.Length;
                if (!Raylib.IsSoundPlaying(_sounds[at]))
                {
                    _next = (at + 1) % _sounds.Length;
                    return _sounds[at];
                }
            }

            Sound oldest = _sounds[_next];
            _next = (_next + 1) % _sounds.Length;
            Raylib.StopSound(oldest);
            return oldest;
        }

        public void Unload()
        {
            for (int i = _sounds.Length - 1; i > 0; i--)
            {
                Raylib.UnloadSoundAlias(_sounds[i]);
            }

            Raylib.UnloadSound(_sounds[0]);
        }
    }
}
