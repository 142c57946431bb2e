/*
 * Measures ray casts and world steps in one seeded world of 500 scattered colliders. Run places
 * them, adds eight capsules with bodies, runs a few frames, then times rays from a fixed point and
 * lastly counts the bytes a step allocates while the capsules move. The local functions keep their
 * counters outside themselves, so each call carries on the sweep or the pacing where the last one
 * stopped.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Bench;

/// <summary>A town-sized field of 500 colliders: the avatar's probe ray, and steady-state steps of a few walkers among them.</summary>
public sealed class Physics3DBenchmark : IBenchmark
{
    public string Name => "physics3d";

    public void Run(BenchReporter report)
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        Physics3DWorld physics = Physics3DWorld.Install(world);
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            SceneObject obj = world.CreateObject("c" + i);
            // The seeded draws are taken in a fixed order and a box takes two more than a sphere,
            // so changing a draw or the i % 3 split moves the colliders after it and makes figures
            // incomparable with earlier ones.
            obj.Transform.Position = new Vector3(random.NextSingle() * 100f - 50f, random.NextSingle() * 3f, random.NextSingle() * 100f - 50f);
            obj.Transform.EulerAngles = new Vector3(0f, random.NextSingle() * 360f, 0f);
            if (i % 3 == 0)
            {
                obj.Add(new SphereCollider3D { Radius = 0.5f });
            }
            else
            {
                obj.Add(new BoxCollider3D { Size = new Vector3(1f + random.NextSingle() * 3f, 3f, 1f + random.NextSingle() * 3f) });
            }
        }

        var walkers = new List<Body3D>();
        for (int i = 0; i < 8; i++)
        {
            SceneObject obj = world.CreateObject("walker" + i);
            obj.Transform.Position = new Vector3(i * 6f - 24f, 0f, -45f);
            obj.Add(new CapsuleCollider3D { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
            walkers.Add(obj.Add(new Body3D { UseGravity = false, FreezeRotation = true }));
        }

        world.RunFrames(3, WorldTime.FixedDeltaTime);
        int ray = 0;
        void CastOne()
        {
            // A full turn takes 64 rays: ray 16 points along +z at π/2, and ray 64 is back at
            // angle 0.
            float angle = (ray++ % 64) * (MathF.PI / 32f);
            physics.Raycast(new Vector3(0f, 1f, 0f), new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), out _, 15f);
        }

        const int raysPerSample = 1000;
        double rayMs = Measure.MedianMilliseconds(
            () =>
            {
                for (int i = 0; i < raysPerSample; i++)
                {
                    CastOne();
                }
            },
            warmup: 20,
            samples: 41);
        // A sample is 1000 rays in milliseconds, so 4 ms per sample comes out as 4 us per ray.
        report.Figure("physics3d.ray.500", rayMs * 1000.0 / raysPerSample, "us", "<= 5 us");

        // Walkers pace back and forth over the same ground, so after the warm-up every grid cell and pair they meet exists.
        int step = 0;
        void StepOnce()
        {
            // Steps 0 to 99 go at +5 and 100 to 199 at -5, so the 400 warm-up steps are two whole
            // round trips and the measurement starts on a forward leg.
            float speed = (step++ / 100) % 2 == 0 ? 5f : -5f;
            for (int i = 0; i < walkers.Count; i++)
            {
                // Set again before each step, so a change a contact made to the velocity does not
                // carry over.
                walkers[i].Velocity = new Vector3(0f, 0f, speed);
            }

            world.Step(WorldTime.FixedDeltaTime);
        }

        for (int i = 0; i < 400; i++)
        {
            StepOnce();
        }

        report.Figure("physics3d.step.bytes", Measure.BytesPerCall(StepOnce, 400), "bytes", "0");
    }
}
