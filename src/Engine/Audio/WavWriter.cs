/*
 * Builds the whole file in memory in ToBytes: a fixed-size header, then the samples as
 * little-endian integers from ToPcm16. Both Write overloads end in that one array being written to
 * a stream. The path overload replaces an existing file and closes it, while the stream overload
 * leaves its stream open for the caller.
 */
using System.Buffers.Binary;

namespace CartridgeDuel.Engine.Audio;

/// <summary>Writes clips as 16-bit PCM mono RIFF/WAVE files.</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    private const int BytesPerSample = 2;

    public static void Write(AudioClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        stream.Write(ToBytes(clip));
    }

    public static void Write(AudioClip clip, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        using FileStream stream = File.Create(path);
        Write(clip, stream);
    }

    public static byte[] ToBytes(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Reading Samples makes the sound here if the clip has not made it yet.
        int dataSize = clip.Samples.Length * BytesPerSample;
        var bytes = new byte[HeaderSize + dataSize];
        Span<byte> header = bytes.AsSpan(0, HeaderSize);
        "RIFF"u8.CopyTo(header);
        // This size leaves out the tag and the field itself, 8 bytes: 100 samples give 44 - 8 +
        // 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);

        Span<byte> data = bytes.AsSpan(HeaderSize);
        float[] samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * BytesPerSample)..], ToPcm16(samples[i]));
        }

        return bytes;
    }

    /// <summary>Clamps to [-1, 1] (NaN becomes silence) and rounds to the nearest 16-bit step.</summary>
    public static short ToPcm16(float sample)
    {
        // Math.Clamp passes NaN through, and casting NaN to short gives no dependable value.
        if (float.IsNaN(sample))
        {
            return 0;
        }

        float clamped = Math.Clamp(sample, -1f, 1f);
        // Scaling by 32767 keeps both ends in range: -1 gives -32767, and 0.5 gives 16383.5, a tie
        // rounded to the even 16384.
        return (short)MathF.Round(clamped * short.MaxValue);
    }
}
