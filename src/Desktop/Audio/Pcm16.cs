using CartridgeDuel.Engine.Audio;

namespace CartridgeDuel.Desktop.Audio;

/// <summary>A clip's samples as the 16-bit integers the device takes, converted once per clip.</summary>
internal static class Pcm16
{
    public static short[] From(AudioClip clip)
    {
        float[] samples = clip.Samples;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = WavWriter.ToPcm16(samples[i]);
        }

        return pcm;
    }
}
