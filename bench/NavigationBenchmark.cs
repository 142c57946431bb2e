/*
 * Measures the time and the allocation of one path query across an obstructed navigation surface.
 * Run fills a seeded world with rotated box colliders under one map object, adds the surface to
 * that object, then hands the same local function to both measurements, so they cover an identical
 * query.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Bench;

/// <summary>A path from corner to corner of a 100 × 100 cell town (50 × 50 units) with rows of buildings between streets.</summary>
public sealed class NavigationBenchmark : IBenchmark
{
    public string Name => "navigation";

    public void Run(BenchReporter report)
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        SceneObject map = world.CreateObject("Map");
        var random = new Random(5);
        for (int bx = 0; bx < 6; bx++)
        {
            for (int bz = 0; bz < 6; bz++)
            {
                SceneObject building = world.CreateObject("building", map.Transform);
                // Centres start at -20 and step by 8, shifted by less than one unit, so the sixth
                // lies between 20 and 21, inside the surface's edge at 25.
                building.Transform.Position = new Vector3(-20f + (bx * 8f) + random.NextSingle(), 2f, -20f + (bz * 8f) + random.NextSingle());
                building.Transform.EulerAngles = new Vector3(0f, random.NextSingle() * 20f, 0f);
                building.Add(new BoxCollider3D { Size = new Vector3(4f + random.NextSingle() * 2f, 4f, 4f + random.NextSingle() * 2f) });
            }
        }

        map.Add(new NavSurface { Size = new Vector2(50f, 50f), CellSize = 0.5f });
        NavigationWorld navigation = world.RequireService<NavigationWorld>();
        // Made once outside the measured call and passed to every query, so creating the list does
        // not count towards the bytes figure.
        var corners = new List<Vector3>(64);
        var from = new Vector3(-24.5f, 0f, -24.5f);
        var to = new Vector3(24.5f, 0f, 23.5f);
        void OnePath() => navigation.FindPath(from, to, corners);

        double ms = Measure.MedianMilliseconds(OnePath, warmup: 50, samples: 201);
        report.Figure("navigation.path.100x100", ms, "ms", "<= 0.5 ms");
        report.Figure("navigation.path.bytes", Measure.BytesPerCall(OnePath, 100), "bytes", "0");
    }
}
