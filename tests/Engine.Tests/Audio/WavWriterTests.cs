/*
 * Checks the bytes WavWriter produces for a clip: the header fields, the conversion of float
 * samples to 16-bit values, and that the path and stream overloads agree. The tests read the
 * output back at fixed offsets through the small helpers at the end of the class, with samples
 * starting at byte 44.
 */
using System.Buffers.Binary;
using System.Text;
using CartridgeDuel.Engine.Audio;

namespace CartridgeDuel.Engine.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void Header_describes_16_bit_mono_pcm_at_the_clip_rate()
    {
        var clip = new AudioClip("beep", 22050, new float[1000]);

        byte[] wav = WavWriter.ToBytes(clip);

        // 1000 samples of 2 bytes each follow the 44-byte header.
        Assert.Equal(44 + 2000, wav.Length);
        Assert.Equal("RIFF", Ascii(wav, 0));
        // The RIFF size leaves out its own field and the tag before it, 8 bytes together.
        Assert.Equal(wav.Length - 8, Int32(wav, 4));
        Assert.Equal("WAVE", Ascii(wav, 8));
        Assert.Equal("fmt ", Ascii(wav, 12));
        Assert.Equal(16, Int32(wav, 16));
        Assert.Equal(1, Int16(wav, 20));
        Assert.Equal(1, Int16(wav, 22));
        Assert.Equal(22050, Int32(wav, 24));
        // Bytes per second: 22050 samples times 2 bytes for the single channel.
        Assert.Equal(44100, Int32(wav, 28));
        Assert.Equal(2, Int16(wav, 32));
        Assert.Equal(16, Int16(wav, 34));
        Assert.Equal("data", Ascii(wav, 36));
        Assert.Equal(2000, Int32(wav, 40));
    }

    [Fact]
    public void Samples_round_trip_within_one_step_and_in_order()
    {
        float[] samples = [0f, 0.5f, -0.5f, 0.8f, -0.25f, 1f, -1f];
        var clip = new AudioClip("ramp", 44100, samples);

        byte[] wav = WavWriter.ToBytes(clip);

        Assert.Equal(samples.Length * 2, Int32(wav, 40));
        for (int i = 0; i < samples.Length; i++)
        {
            // Dividing by 32767 undoes the writer's scale. For example 0.5 is stored as 16384 and
            // reads back as about 0.500015, within the one-step tolerance.
            float back = Int16(wav, 44 + i * 2) / 32767f;
            Assert.Equal(samples[i], back, 1f / 32767f);
        }
    }

    /// <summary>
    /// The scale is symmetric, so -1 gives -32767 and not -32768. 0.5 scales to 16383.5 and must
    /// round to 16384, where truncation would give 16383.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(0.5f, 16384)]
    public void Out_of_range_samples_are_clamped_and_nan_is_silence(float sample, short expected)
    {
        Assert.Equal(expected, WavWriter.ToPcm16(sample));
    }

    [Fact]
    public void Writing_to_a_path_and_to_a_stream_gives_the_same_bytes()
    {
        var clip = new AudioClip("tone", 22050, [0.1f, -0.2f, 0.3f]);
        // A fresh GUID in the name keeps parallel test runs from writing to the same file.
        string path = Path.Combine(Path.GetTempPath(), $"wav-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Write(clip, path);
            using var stream = new MemoryStream();
            WavWriter.Write(clip, stream);

            Assert.Equal(stream.ToArray(), File.ReadAllBytes(path));
        }
        finally
        {
            // File.Delete accepts a missing file, so a write that failed early still reports its
            // own exception.
            File.Delete(path);
        }
    }

    [Fact]
    public void Clip_length_is_its_duration_in_seconds()
    {
        var clip = new AudioClip("half", 22050, new float[11025], loop: true);

        Assert.Equal(0.5f, clip.Length, 1e-6f);
        Assert.True(clip.Loop);
    }

    private static string Ascii(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    /// <summary>
    /// WAV numbers are little-endian, so the order is explicit and does not depend on the machine
    /// running the test.
    /// </summary>
    private static int Int32(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    private static short Int16(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
}
