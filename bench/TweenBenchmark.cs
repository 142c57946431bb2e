using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Tweening;

namespace CartridgeDuel.Bench;

/// <summary>1,000 tweens of mixed kinds, endlessly looping so that every measured pass updates all of them.</summary>
public sealed class TweenBenchmark : IBenchmark
{
    private const int TweenCount = 1000;

    public string Name => "tweens";

    public void Run(BenchReporter report)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        TweenSystem tweens = TweenSystem.Install(world);
        float value = 0f;
        for (int i = 0; i < TweenCount; i++)
        {
            var transform = world.CreateObject("Tweened" + i).Transform;
            Tween tween = (i % 5) switch
            {
                0 => tweens.Move(transform, new Vector3(i, 1f, 2f), 1f),
                1 => tweens.RotateLocal(transform, new Vector3(0f, 90f, 0f), 0.7f),
                2 => tweens.Scale(transform, 1.2f, 0.35f),
                3 => tweens.ShakePosition(transform, 0.5f, 0.1f),
                _ => tweens.Float(() => value, v => value = v, 1f, 0.5f),
            };
            tween.Looping(-1, LoopMode.Yoyo);
        }

        // A frame's tween pass alone: the world's other phases are not part of this figure.
        world.Step(1f / 60f);
        void Pass() => tweens.Run(world);

        // Steady state is what a long play session sees: keep passing until the runtime's tiered compiler has
        // swapped in optimised code, which it does only after its call counts settle for a while (~0.1 s).
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 500)
        {
            Pass();
        }

        double ms = Measure.MedianMilliseconds(Pass, warmup: 200, samples: 1000);
        double bytes = Measure.BytesPerCall(Pass, calls: 1000);
        report.Figure("tweens.update.1000", ms, "ms", "<= 0.1 ms");
        report.Figure("tweens.alloc.per.frame", bytes, "bytes", "0");
    }
}
