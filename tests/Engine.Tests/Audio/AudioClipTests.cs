/*
 * Checks clips whose samples come from a factory delegate. A counter inside the factory shows when
 * it runs and how often, first for one reader and then for several threads competing for the same
 * clip.
 */
using CartridgeDuel.Engine.Audio;

namespace CartridgeDuel.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_deferred_clip_has_its_name_at_once_and_is_made_only_when_read()
    {
        int made = 0;
        var clip = new AudioClip("Blip", () =>
        {
            made++;
            return new AudioClip("Blip", 100, [0.5f, -0.5f, 0f, 0f], loop: true);
        });

        Assert.Equal("Blip", clip.Name);
        Assert.Equal(0, made);

        // Four samples at 100 per second last 0.04 s. This read triggers the factory, and the
        // reads below reuse its result.
        Assert.Equal(0.04f, clip.Length, 0.0001f);
        Assert.True(clip.Loop);
        Assert.Equal(100, clip.SampleRate);
        Assert.Equal(1, made);
    }

    [Fact]
    public async Task A_deferred_clip_read_from_many_threads_at_once_is_made_once()
    {
        int made = 0;
        using var gate = new ManualResetEventSlim();
        var clip = new AudioClip("Blip", () =>
        {
            // Interlocked keeps the count right even if the clip wrongly ran the factory on two
            // threads.
            Interlocked.Increment(ref made);
            gate.Wait();
            return new AudioClip("Blip", 100, [1f]);
        });

        Task<float[]>[] readers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => clip.Samples)).ToArray();
        Task preparing = Task.Run(clip.Prepare);

        // Let them all reach the clip while the first one is still making it.
        await Task.Delay(50);
        // The gate must open before the readers are awaited, because the factory blocks on it and
        // they wait for the factory.
        gate.Set();
        float[][] read = await Task.WhenAll(readers);
        await preparing;

        Assert.Equal(1, made);
        Assert.All(read, samples => Assert.Same(read[0], samples));
    }
}
