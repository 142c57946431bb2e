/*
 * Checks the synthesized sounds: names, length, level, clean edges, distinctness and
 * repeatability. The AllClips fixture creates the clips once, and the constructor takes them over
 * for each test. RequiredNames lists the one-shot clips the tests demand, while AllNames comes
 * from the library and so takes in the town music. Rms, Features and Alike reduce a clip to a few
 * numbers for the loudness and similarity tests.
 */
using CartridgeDuel.Content.Sounds;
using CartridgeDuel.Engine.Audio;

namespace CartridgeDuel.Game.Tests.Content;

public sealed class SoundLibraryTests : IClassFixture<SoundLibraryTests.AllClips>
{
    private static readonly string[] s_effects =
    [
        "8bit_Slam", "8bit_Incorrect", "8bit_Correct", "8bit_HitBaseball", "8bit_Item", "8bit_Jump", "8bit_Lift",
        "8bit_Shoot", "8bit_Countdown", "8bit_Win", "8bit_Lose", "Candy", "CardGame", "ConnectCard",
        "SelectChallenge", "SelectShop", "SelectMove",
        "Footstep_Concrete1", "Footstep_Concrete2", "Footstep_Concrete3", "Footstep_Concrete4",
    ];

    /// <summary>
    /// These two may last up to 2.1 seconds instead of 1.2.
    /// </summary>
    private static readonly string[] s_jingles = ["8bit_Win", "8bit_Lose"];

    /// <summary>
    /// Shared by the tests through the fixture, so no test may change the sample arrays.
    /// </summary>
    private readonly IReadOnlyDictionary<string, AudioClip> _clips;

    public SoundLibraryTests(AllClips all)
    {
        _clips = all.Clips;
    }

    /// <summary>
    /// Yields 43 names: the 21 effects, and for each of the two voices 3 challenge, 4 victory and 4
    /// defeat clips.
    /// </summary>
    public static TheoryData<string> RequiredNames()
    {
        var names = new TheoryData<string>(s_effects);
        foreach (string who in (string[])["Man", "Woman"])
        {
            for (int i = 1; i <= 3; i++)
            {
                names.Add($"Challenger{who}{i}");
            }

            for (int i = 1; i <= 4; i++)
            {
                names.Add($"Victory{who}{i}");
                names.Add($"Defeat{who}{i}");
            }
        }

        return names;
    }

    public static TheoryData<string> AllNames() => new(SoundLibrary.Names);

    [Theory]
    [MemberData(nameof(RequiredNames))]
    public void Every_name_the_game_plays_has_a_one_shot_clip(string name)
    {
        Assert.True(SoundLibrary.Contains(name));
        AudioClip clip = _clips[name];
        Assert.Equal(name, clip.Name);
        Assert.False(clip.Loop);
        float longest = s_jingles.Contains(name) ? 2.1f : 1.2f;
        Assert.InRange(clip.Length, 0.05f, longest);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_finite_and_normalized(string name)
    {
        AudioClip clip = _clips[name];
        Assert.Equal(SoundLibrary.SampleRate, clip.SampleRate);
        Assert.All(clip.Samples, sample => Assert.True(float.IsFinite(sample)));

        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.7f, 0.81f);
        // A single spike could reach the peak range in an otherwise silent clip, so the average
        // level is checked too.
        Assert.True(Rms(clip.Samples) > 0.05, $"{name} is nearly silent: RMS {Rms(clip.Samples):0.000}");
    }

    [Theory]
    [MemberData(nameof(RequiredNames))]
    public void One_shot_clips_start_and_end_at_silence_so_they_do_not_click(string name)
    {
        float[] samples = _clips[name].Samples;

        Assert.Equal(0f, samples[0], 0.01f);
        // A clip that begins or stops away from zero makes the output jump, which is heard as a
        // click.
        Assert.Equal(0f, samples[^1], 0.01f);
    }

    [Fact]
    public void The_town_music_is_a_half_minute_loop_without_a_jump_at_its_seam()
    {
        AudioClip music = _clips[SoundLibrary.TownMusic];

        Assert.True(music.Loop);
        Assert.InRange(music.Length, 20f, 40f);
        float[] samples = music.Samples;
        float largestStep = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            // The largest step between neighbouring samples is the measure for the seam.
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        // When looping, the first sample follows the last. That step may be no larger than one
        // already found inside the music, so no fixed limit is needed.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep);
    }

    [Fact]
    public void No_two_clips_sound_alike()
    {
        var features = _clips.Values.Select(clip => (clip.Name, Features: Features(clip.Samples))).ToArray();
        for (int a = 0; a < features.Length; a++)
        {
            // Starting at a + 1 compares each pair once and no clip with itself.
            for (int b = a + 1; b < features.Length; b++)
            {
                Assert.False(
                    Alike(features[a].Features, features[b].Features),
                    $"{features[a].Name} and {features[b].Name} have the same length, loudness and brightness");
            }
        }
    }

    [Fact]
    public void Synthesis_is_deterministic_down_to_the_bytes()
    {
        foreach (string name in (string[])["8bit_Slam", "Footstep_Concrete3", "DefeatWoman2", SoundLibrary.TownMusic])
        {
            // Create synthesizes the clip anew, and comparing WAV bytes shows any difference that
            // would reach a file.
            Assert.Equal(WavWriter.ToBytes(_clips[name]), WavWriter.ToBytes(SoundLibrary.Create(name)));
        }
    }

    [Fact]
    public void The_clips_made_in_the_background_are_every_clip_in_order_with_the_same_sound()
    {
        IReadOnlyList<AudioClip> started = SoundLibrary.StartAll();

        Assert.Equal(SoundLibrary.Names, started.Select(clip => clip.Name));
        // A second call must hand out the same list instead of starting the work again.
        Assert.Same(started, SoundLibrary.StartAll());
        foreach (AudioClip clip in started)
        {
            Assert.Equal(_clips[clip.Name].Loop, clip.Loop);
            Assert.Equal(WavWriter.ToBytes(_clips[clip.Name]), WavWriter.ToBytes(clip));
        }
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        Assert.False(SoundLibrary.Contains("8bit_Nothing"));
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Create("8bit_Nothing"));
    }

    private static double Rms(float[] samples)
    {
        double sum = 0;
        foreach (float sample in samples)
        {
            // Summed in double, so that hundreds of thousands of small squares do not lose
            // precision.
            sum += sample * sample;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    // Length in samples, loudness, and zero crossings per sample as a crude brightness.
    private static (int Length, double Rms, double Crossings) Features(float[] samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as not negative, so the samples -0.1, 0, 0.2 make one crossing, not two.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                crossings++;
            }
        }

        // Crossings are divided by the sample count, so clips of different length can be compared
        // by brightness.
        return (samples.Length, Rms(samples), crossings / (double)samples.Length);
    }

    /// <summary>
    /// Clips count as alike only if all three values lie within 1 percent of a's. Lengths of 20000
    /// and 20150 are that close, since 150 is below 200, but a clear difference in loudness or
    /// brightness still tells the clips apart.
    /// </summary>
    private static bool Alike((int Length, double Rms, double Crossings) a, (int Length, double Rms, double Crossings) b) =>
        Math.Abs(a.Length - b.Length) <= 0.01 * a.Length
        && Math.Abs(a.Rms - b.Rms) <= 0.01 * a.Rms
        && Math.Abs(a.Crossings - b.Crossings) <= 0.01 * a.Crossings;

    /// <summary>
    /// xUnit creates this fixture once for the class, so the costly synthesis is not repeated for
    /// each test case.
    /// </summary>
    public sealed class AllClips
    {
        public IReadOnlyDictionary<string, AudioClip> Clips { get; } = SoundLibrary.CreateAll();
    }
}
