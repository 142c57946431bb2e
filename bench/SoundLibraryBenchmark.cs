/*
 * Times the synthesis of all clips and then of the town music alone, each as a median of 15
 * samples after 2 warm-up calls, so that one clip's share of the total can be judged.
 */
using CartridgeDuel.Content.Sounds;

namespace CartridgeDuel.Bench;

/// <summary>Start-up cost of synthesizing every clip of the game.</summary>
public sealed class SoundLibraryBenchmark : IBenchmark
{
    public string Name => "sounds";

    public void Run(BenchReporter report)
    {
        double all = Measure.MedianMilliseconds(() => SoundLibrary.CreateAll(), warmup: 2, samples: 15);
        report.Figure("sounds: synthesize all clips", all, "ms", "< 300 ms at start-up");
        double music = Measure.MedianMilliseconds(() => SoundLibrary.Create(SoundLibrary.TownMusic), warmup: 2, samples: 15);
        report.Figure("sounds: town music alone", music, "ms", "< 300 ms at start-up");
    }
}
