using System.Collections;
using System.Diagnostics;
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Routines;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Bench;

/// <summary>
/// The frame loop's cost beyond the behaviours' own work, its steady-state allocations, and the cost of copying
/// a 30-object template with internal references and event bindings.
/// </summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const int Movers = 2000;
    private const float FrameDelta = 1f / 60f;
    private static readonly Vector3 s_step = new(0.001f, 0f, 0.0005f);

    public string Name => "engine";

    public void Run(BenchReporter report)
    {
        MeasureFrame(report);
        MeasureAllocations(report);
        MeasureInstantiate(report);
    }

    private static void MeasureFrame(BenchReporter report)
    {
        using var world = new World();
        var transforms = new Transform[Movers];
        for (int i = 0; i < Movers; i++)
        {
            transforms[i] = world.CreateObject("Mover" + i).Add<Mover>().Transform;
        }

        world.RunFrames(10);

        // The same work as the movers' hooks, without the engine around it.
        void PlainLoop()
        {
            for (int i = 0; i < transforms.Length; i++)
            {
                transforms[i].Position += s_step;
            }
        }

        WarmUp(() =>
        {
            world.Step(FrameDelta);
            PlainLoop();
        });

        // Alternate the two so that both see the same machine state.
        var frame = new double[400];
        var plain = new double[400];
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < frame.Length; i++)
            {
                frame[i] = Time(() => world.Step(FrameDelta));
                plain[i] = Time(PlainLoop);
            }
        }

        double total = Median(frame);
        double work = Median(plain);
        report.Figure("engine.frame.2000.total", total, "ms", "report");
        report.Figure("engine.frame.2000.overhead", Math.Max(0, total - work), "ms", "<= 0.05 ms");
    }

    private static void MeasureAllocations(BenchReporter report)
    {
        using var world = new World();
        for (int i = 0; i < Movers; i++)
        {
            world.CreateObject("Mover" + i).Add<Mover>();
        }

        Waiter waiter = world.CreateObject("Waiter").Add<Waiter>();
        waiter.StartRoutine(Waiter.EveryFrame());
        waiter.StartRoutine(Waiter.EveryFrame());
        waiter.StartRoutine(Waiter.EverySeconds(0.05f));
        waiter.StartRoutine(Waiter.EverySeconds(0.2f));
        waiter.CallRepeating(nameof(Waiter.Tick), 0f, 0.1f);
        WarmUp(() => world.Step(FrameDelta));

        double bytes = Measure.BytesPerCall(() => world.Step(FrameDelta), 2000);
        report.Figure("engine.alloc.per.frame", bytes, "bytes", "0");
    }

    private static void MeasureInstantiate(BenchReporter report)
    {
        using var world = new World();
        SceneObject template = Part.BuildTemplate(world, 30);
        double Once()
        {
            long start = Stopwatch.GetTimestamp();
            SceneObject copy = world.Instantiate(template);
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0;
            world.DestroyNow(copy);

            // Copies wait for their start hooks until the next frame, as they would in the game.
            world.Step(FrameDelta);
            return elapsed;
        }

        WarmUp(() => Once());
        var samples = new double[2000];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Once();
        }

        report.Figure("engine.instantiate.30", Median(samples), "us", "<= 50 us");
    }

    /// <summary>
    /// Runs for a second of wall time, then pauses so that the runtime's optimised recompilation of the hot
    /// methods is in place: otherwise the samples time the quick first compilation, about three times slower.
    /// </summary>
    private static void WarmUp(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1.0)
        {
            action();
        }

        Thread.Sleep(300);
        action();
    }

    private static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private sealed class Mover : Behaviour
    {
        protected internal override void OnUpdate() => Transform.Position += s_step;
    }

    private sealed class Waiter : Behaviour
    {
        public int ticks;

        public void Tick() => ticks++;

        public static IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }

        public static IEnumerator EverySeconds(float seconds)
        {
            while (true)
            {
                yield return Wait.Seconds(seconds);
            }
        }
    }

    /// <summary>A template component like a mini-game's pieces: references into its hierarchy, lists of them, tuning and bindings.</summary>
    private sealed class Part : Behaviour
    {
        public readonly GameEvent pressed = new();
        public readonly GameEvent<int> scored = new();
        public SceneObject? root;
        public Transform? anchor;
        public Part? next;
        public List<Transform> children = new();
        public Part[] group = Array.Empty<Part>();
        public float speed = 3f;
        public Vector3 offset = new(1f, 2f, 3f);
        public string label = "part";

        public void Poke()
        {
        }

        public void Add(int points) => speed += points;

        public static SceneObject BuildTemplate(World world, int count)
        {
            SceneObject template = world.CreateTemplate("MiniGame");
            var parts = new Part[count];
            parts[0] = template.Add<Part>();
            for (int i = 1; i < count; i++)
            {
                // A tree three wide: each object's parent is an earlier one.
                SceneObject obj = world.CreateObject("Piece" + i, parts[(i - 1) / 3].Transform);
                parts[i] = obj.Add<Part>();
            }

            for (int i = 0; i < count; i++)
            {
                Part p = parts[i];
                p.root = template;
                p.anchor = parts[(i + 7) % count].Transform;
                p.next = parts[(i + 1) % count];
                for (int c = 0; c < p.Transform.ChildCount; c++)
                {
                    p.children.Add(p.Transform.GetChild(c));
                }

                p.group = new[] { parts[0], parts[(i + 3) % count], p };
                p.pressed.Bind(p.next.Poke);
                p.scored.Bind(parts[0].Add);
            }

            return template;
        }
    }
}
