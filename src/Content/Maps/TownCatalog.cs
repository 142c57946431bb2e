using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Maps;

/// <summary>Registers the town map templates "Maps/Map0", ... (built on first load).</summary>
public static class TownCatalog
{
    public static void Register(World world, ResourceRegistry registry)
    {
        registry.RegisterLazy(ResourcesManager.PATH_MAP + "Map0", () => BuildFirstTown(world));
    }

    private static SceneObject BuildFirstTown(World world)
    {
        SceneObject root = world.CreateTemplate("Map0");
        SceneObject ground = world.CreateObject("Ground", root.Transform);
        ground.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box("Ground", new Vector3(80f, 0.2f, 80f), Color.FromHex("#6CD16B")) });
        ground.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);

        SceneObject travel = world.CreateObject("TravelPoses", root.Transform);
        foreach (Vector3 point in new[] { new Vector3(-10f, 0f, 10f), new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 20f) })
        {
            world.CreateObject("TravelPos", travel.Transform).Transform.LocalPosition = point;
        }

        SceneObject miniGamePos = world.CreateObject("MiniGamePos", root.Transform);
        miniGamePos.Transform.LocalPosition = new Vector3(0f, -50f, 0f);
        root.AddComponent(new Map { travelPosesParent = travel, miniGamePos = miniGamePos });
        return root;
    }
}
