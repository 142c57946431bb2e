/*
 * Gives each 3D physics test its own world, with builders that return the new collider or body
 * rather than its object. The constructor creates the World with a fixed seed and installs
 * Physics3DWorld into it; Dispose ends the World. Walker builds on Capsule, and callers reach the
 * owner through the component's Object to add more parts.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics3D;

/// <summary>A world with 3D physics and small builders for the objects the tests place.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        World = new World(new WorldOptions { Seed = 1 });
        Physics = Physics3DWorld.Install(World);
    }

    public World World { get; }

    public Physics3DWorld Physics { get; }

    public BoxCollider3D Box(string name, Vector3 position, Vector3 size, float yawDegrees = 0f, bool trigger = false, int layer = 0)
    {
        SceneObject obj = World.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        return obj.Add(new BoxCollider3D { Size = size, IsTrigger = trigger });
    }

    public SphereCollider3D Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        SceneObject obj = World.CreateObject(name);
        obj.Transform.Position = position;
        return obj.Add(new SphereCollider3D { Radius = radius, IsTrigger = trigger });
    }

    public CapsuleCollider3D Capsule(string name, Vector3 position, float radius, float height)
    {
        SceneObject obj = World.CreateObject(name);
        obj.Transform.Position = position;
        // The centre is raised by half the height, so the position marks the foot end, not the
        // middle as in Box and Sphere. A walker 1.8 high at y = 0 has its centre at 0.9.
        return obj.Add(new CapsuleCollider3D { Radius = radius, Height = height, Center = new Vector3(0f, height * 0.5f, 0f) });
    }

    /// <summary>An upright walker like the player's avatar: a capsule on a body that does not fall or spin.</summary>
    public Body3D Walker(string name, Vector3 position, float radius = 0.4f)
    {
        CapsuleCollider3D capsule = Capsule(name, position, radius, 1.8f);
        return capsule.Object.Add(new Body3D { UseGravity = false, FreezeRotation = true });
    }

    /// <summary>
    /// Each frame lasts one fixed step, so callers treat count as the number of physics steps.
    /// </summary>
    public void Steps(int count) => World.RunFrames(count, WorldTime.FixedDeltaTime);

    public void Dispose() => World.Dispose();
}
