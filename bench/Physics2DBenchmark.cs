using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Bench;

/// <summary>300 dynamic circles and boxes settling in a box: time and allocation of one simulation step.</summary>
public sealed class Physics2DBenchmark : IBenchmark
{
    public string Name => "physics2d";

    public void Run(BenchReporter report)
    {
        using var world = new World();
        Physics2DWorld physics = Physics2DWorld.Install(world);
        AddStatic(world, new Vector2(0f, -0.5f), new Vector2(22f, 1f));
        AddStatic(world, new Vector2(-10.5f, 10f), new Vector2(1f, 20f));
        AddStatic(world, new Vector2(10.5f, 10f), new Vector2(1f, 20f));
        for (int i = 0; i < 300; i++)
        {
            SceneObject obj = world.CreateObject("Piece" + i);
            obj.Transform.Position = new Vector3(-9f + (i % 20 * 0.9f) + (i / 20 % 2 * 0.3f), 0.6f + (i / 20 * 0.9f), 0f);
            obj.Add<Body2D>();
            if (i % 2 == 0)
            {
                obj.Add<CircleCollider2D>().Radius = 0.4f;
            }
            else
            {
                obj.Add<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            }
        }

        // Three seconds of settling, so the figures are those of a pile at rest rather than of a fall; the long
        // warm-up lets the runtime finish optimising the step before it is timed.
        for (int i = 0; i < 150; i++)
        {
            physics.Step(WorldTime.FixedDeltaTime);
        }

        double ms = Measure.MedianMilliseconds(() => physics.Step(WorldTime.FixedDeltaTime), warmup: 500, samples: 300);
        double bytes = Measure.BytesPerCall(() => physics.Step(WorldTime.FixedDeltaTime), calls: 200);
        report.Figure("physics2d.step.300", ms, "ms", "<= 1 ms");
        report.Figure("physics2d.alloc.per.step", bytes, "bytes", "0");
    }

    private static void AddStatic(World world, Vector2 position, Vector2 size)
    {
        SceneObject obj = world.CreateObject("Wall");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.Add<BoxCollider2D>().Size = size;
    }
}
