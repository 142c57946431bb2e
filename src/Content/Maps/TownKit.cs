using System.Numerics;
using CartridgeDuel.Content.Art;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Maps;

/// <summary>
/// Assembles one town template: the static scenery is gathered into one mesh per quarter of the town (so the view
/// draws few meshes and skips the quarters behind it), every building and fence gets a solid box collider for the
/// walkers, and the map root gets its travel points, start place, mini-game place, walkable surface and sky.
/// The town is a square <see cref="Extent"/> units from its centre each way, on the ground plane y = 0.
/// </summary>
public sealed partial class TownKit
{
    private const float WallHeight = 4f;

    private readonly MeshBuilder[] _quarters = { new(), new(), new(), new() };
    private readonly MeshBuilder _ground = new();
    private readonly SceneObject _colliders;
    private readonly SceneObject _travel;
    private readonly SceneObject _burst;

    public TownKit(World world, string name, float extent, TownMood mood)
    {
        World = world;
        Extent = extent;
        Mood = mood;
        Root = world.CreateTemplate(name);
        _colliders = world.CreateObject("Colliders", Root.Transform);
        _travel = world.CreateObject("TravelPoses", Root.Transform);
        _burst = BuildBurst(world, name + "Burst", mood);
        Root.Add(new TownSky { SkyTop = mood.SkyTop, SkyHorizon = mood.SkyHorizon, FogColor = mood.Fog });
        Root.Add<UnownedCarts>();
    }

    public World World { get; }

    public SceneObject Root { get; }

    public float Extent { get; }

    public TownMood Mood { get; }

    /// <summary>The mesh of the quarter that holds <paramref name="position"/>.</summary>
    public MeshBuilder At(Vector3 position) => _quarters[(position.X < 0f ? 0 : 1) + (position.Z < 0f ? 0 : 2)];

    public void Streets(float[] alongZ, float[] alongX, float roadWidth, float northEnd = float.MaxValue) =>
        StreetArt.AddGrid(_ground, alongZ, alongX, roadWidth, Extent, Mood.Streets, northEnd);

    /// <summary>A paved or planted patch lying on the ground.</summary>
    public void Patch(Vector3 centre, Vector2 size, Color color) =>
        _ground.At(Vector3.Zero).AddBox(centre + new Vector3(0f, 0.01f, 0f), new Vector3(size.X, 0.02f, size.Y), color);

    /// <summary>A round pond with a stone rim; solid, so walkers go round it.</summary>
    public void Pond(Vector3 centre, float radius, Color water, Color rim)
    {
        _ground.At(centre);
        _ground.AddCylinder(Vector3.Zero, radius + 0.4f, 0.2f, rim, 14);
        _ground.AddCylinder(Vector3.Zero, radius, 0.22f, water, 14);
        Solid("Pond", centre, new Vector3(radius * 1.6f, 0.6f, radius * 1.6f));
    }

    /// <summary>A building whose front faces <paramref name="yaw"/> (0 = -z, 90 = -x, 180 = +z, -90 = +x).</summary>
    public void Building(Vector3 position, Vector3 size, float yaw, BuildingLook look)
    {
        BuildingArt.Add(At(position), position, yaw, size, look);
        bool turned = MathF.Abs(MathF.Sin(yaw * MathF.PI / 180f)) > 0.5f;
        Solid("Building", position, turned ? new Vector3(size.Z, size.Y, size.X) : size);
    }

    public void Tree(Vector3 position, Color leaves, float scale = 1f, bool pine = false)
    {
        if (pine)
        {
            PropArt.AddPine(At(position), position, leaves, scale);
        }
        else
        {
            PropArt.AddTree(At(position), position, leaves, scale);
        }

        Solid("Trunk", position, new Vector3(0.4f * scale, 2f, 0.4f * scale));
    }

    public void Lamp(Vector3 position, float yaw) => PropArt.AddLamp(At(position), position, yaw);

    public void Bench(Vector3 position, float yaw) => PropArt.AddBench(At(position), position, yaw);

    public void FlowerBed(Vector3 position, Vector2 size, Color flowers) => PropArt.AddFlowerBed(At(position), position, size, flowers);

    public void Hedge(Vector3 position, Vector3 size, Color leaves)
    {
        PropArt.AddHedge(At(position), position, size, leaves);
        Solid("Hedge", position, size);
    }

    /// <summary>A straight fence along x or z; walkers go round it.</summary>
    public void Fence(Vector3 from, Vector3 to)
    {
        PropArt.AddFence(At((from + to) * 0.5f), from, to, Mood.Fence);
        Vector3 span = to - from;
        var size = new Vector3(MathF.Max(0.2f, MathF.Abs(span.X)), 0.9f, MathF.Max(0.2f, MathF.Abs(span.Z)));
        Solid("Fence", (from + to) * 0.5f, size);
    }

    /// <summary>The points on the streets that challengers walk towards, in order.</summary>
    public void TravelPoints(params (float X, float Z)[] points)
    {
        foreach ((float x, float z) in points)
        {
            World.CreateObject("TravelPos", _travel.Transform).Transform.LocalPosition = new Vector3(x, 0f, z);
        }
    }

    /// <summary>Where the avatar is put when Home is entered, heading <paramref name="yaw"/> degrees (0 = +z).</summary>
    public void Start(Vector3 position, float yaw)
    {
        SceneObject start = World.CreateObject("Start", Root.Transform);
        start.Transform.LocalPosition = position;
        start.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>Closes the town: ground, edge walls, the quarters' meshes, the walkable surface and the map itself.</summary>
    public SceneObject Finish()
    {
        float size = Extent * 2f;
        _ground.At(Vector3.Zero).AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(size + 80f, 1f, size + 80f), Mood.Grass);
        Renderer(Root, "Ground", _ground.Build(Root.Name + "Ground"));
        var ground = World.CreateObject("GroundCollider", _colliders.Transform).Add<BoxCollider3D>();
        ground.Size = new Vector3(size + 80f, 1f, size + 80f);
        ground.Center = new Vector3(0f, -0.5f, 0f);
        AddEdges(size);

        for (int i = 0; i < _quarters.Length; i++)
        {
            if (_quarters[i].TriangleCount > 0)
            {
                Renderer(Root, "Quarter" + i, _quarters[i].Build(Root.Name + "Quarter" + i));
            }
        }

        SceneObject miniGamePos = World.CreateObject("MiniGamePos", Root.Transform);
        miniGamePos.Transform.LocalPosition = new Vector3(0f, -50f, 0f);
        Root.Add(new NavSurface { Size = new Vector2(size, size) });
        Root.Add(new Map { travelPosesParent = _travel, miniGamePos = miniGamePos });
        return Root;
    }

    private void AddEdges(float size)
    {
        float e = Extent + 0.5f;
        Solid("Edge", new Vector3(0f, 0f, e), new Vector3(size + 2f, WallHeight, 1f));
        Solid("Edge", new Vector3(0f, 0f, -e), new Vector3(size + 2f, WallHeight, 1f));
        Solid("Edge", new Vector3(e, 0f, 0f), new Vector3(1f, WallHeight, size + 2f));
        Solid("Edge", new Vector3(-e, 0f, 0f), new Vector3(1f, WallHeight, size + 2f));
    }

    /// <summary>A solid box standing on the ground at <paramref name="position"/>.</summary>
    private void Solid(string name, Vector3 position, Vector3 size)
    {
        SceneObject obj = World.CreateObject(name, _colliders.Transform);
        obj.Transform.LocalPosition = position;
        var box = obj.Add<BoxCollider3D>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
    }

    private static SceneObject Renderer(SceneObject parent, string name, Mesh mesh)
    {
        SceneObject obj = parent.World.CreateObject(name, parent.Transform);
        obj.Add(new MeshRenderer { Mesh = mesh });
        return obj;
    }
}
