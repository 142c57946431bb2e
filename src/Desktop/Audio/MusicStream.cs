using CartridgeDuel.Engine.Audio;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Audio;

/// <summary>
/// Plays one clip as endless music by feeding an audio stream from the clip's samples, wrapping at its end,
/// so the loop has no gap. <see cref="Update"/> runs once a frame and allocates nothing.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    // About 0.19 s at 22 050 Hz: small enough to start quickly, big enough to ride out a slow frame.
    private const int ChunkFrames = 4096;

    private readonly short[] _pcm;
    private readonly short[] _chunk = new short[ChunkFrames];
    private AudioStream _stream;
    private int _position;

    public MusicStream(AudioClip clip, float volume)
    {
        Clip = clip;
        _pcm = Pcm16.From(clip);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        Raylib.SetAudioStreamVolume(_stream, volume);
        Fill();
        Fill();
        Raylib.PlayAudioStream(_stream);
    }

    public AudioClip Clip { get; }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void Pause(bool paused)
    {
        if (paused)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    public void Update()
    {
        if (Raylib.IsAudioStreamProcessed(_stream))
        {
            Fill();
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    private void Fill()
    {
        int filled = 0;
        while (filled < ChunkFrames && _pcm.Length > 0)
        {
            int take = Math.Min(ChunkFrames - filled, _pcm.Length - _position);
            Array.Copy(_pcm, _position, _chunk, filled, take);
            filled += take;
            _position += take;
            if (_position >= _pcm.Length)
            {
                _position = 0;
            }
        }

        Array.Clear(_chunk, filled, ChunkFrames - filled);
        fixed (short* data = _chunk)
        {
            Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }
}
