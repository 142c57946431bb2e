/*
 * Builds an isolated 2D physics world for one test and drives it. The constructor makes the World
 * with a logger that writes to Log, then installs Physics2DWorld into it; Dispose ends the World.
 * The shape helpers go through Place for the transform and the optional body, then add the
 * collider. Simulated time advances only through Steps, so a test can finish its setup first.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics2D;

/// <summary>A world with 2D physics and helpers to place shapes and run whole physics steps.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        var logger = new Logger();
        logger.AddSink(Log);
        World = new World(new WorldOptions { Logger = logger });
        Physics = Physics2DWorld.Install(World);
    }

    public MemoryLogSink Log { get; } = new();

    public World World { get; }

    public Physics2DWorld Physics { get; }

    /// <summary>
    /// A null body adds no Body2D, which is how the tests make fixed scenery; angle is in degrees.
    /// </summary>
    public SceneObject Box(string name, Vector2 position, Vector2 size, BodyKind2D? body = BodyKind2D.Dynamic, float angle = 0f)
    {
        SceneObject obj = Place(name, position, angle, body);
        obj.Add<BoxCollider2D>().Size = size;
        return obj;
    }

    public SceneObject Circle(string name, Vector2 position, float radius, BodyKind2D? body = BodyKind2D.Dynamic)
    {
        SceneObject obj = Place(name, position, 0f, body);
        obj.Add<CircleCollider2D>().Radius = radius;
        return obj;
    }

    public SceneObject Trigger(string name, Vector2 position, Vector2 size, BodyKind2D? body = null)
    {
        SceneObject obj = Box(name, position, size, body);
        obj.Get<BoxCollider2D>()!.IsTrigger = true;
        return obj;
    }

    /// <summary>Three walls and a floor of a box whose inside spans x in [−half, half] and y above 0.</summary>
    public void Walls(float half, float height)
    {
        // Half-unit offsets put the inner faces on the limits: the floor's top lies at y = 0, and
        // with half = 3 it spans x from -4 to 4, reaching under both walls.
        Box("Floor", new Vector2(0f, -0.5f), new Vector2(2f * half + 2f, 1f), null);
        Box("Left", new Vector2(-half - 0.5f, height / 2f), new Vector2(1f, height), null);
        Box("Right", new Vector2(half + 0.5f, height / 2f), new Vector2(1f, height), null);
    }

    /// <summary>Runs frames until exactly <paramref name="steps"/> more physics steps have run.</summary>
    public void Steps(int steps)
    {
        int target = Physics.StepCount + steps;
        // Counts completed physics steps, not frames, so a frame that runs no step does not
        // shorten the run; zero or less returns at once.
        while (Physics.StepCount < target)
        {
            World.Step(WorldTime.FixedDeltaTime);
        }
    }

    public void Dispose() => World.Dispose();

    private SceneObject Place(string name, Vector2 position, float angle, BodyKind2D? body)
    {
        SceneObject obj = World.CreateObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        if (body is BodyKind2D kind)
        {
            obj.Add<Body2D>().Kind = kind;
        }

        return obj;
    }
}
