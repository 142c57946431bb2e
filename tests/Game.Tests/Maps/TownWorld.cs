using System.Numerics;
using CartridgeDuel.Content;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Game.Tests.Maps;

/// <summary>The whole game scene with one town copied into it, as the game does on entering Home.</summary>
public sealed class TownWorld : IDisposable
{
    /// <param name="owned">The games the save holds before the town is made; null keeps the new save's.</param>
    public TownWorld(int number, List<int>? owned = null)
    {
        World = new World(new WorldOptions { Seed = 3 });
        GameScene.Build(World);
        if (owned != null)
        {
            World.Scene.FindComponent<DataManager>()!.SetGames(owned);
        }

        Map template = World.RequireService<ResourceRegistry>().Load<Map>(ResourcesManager.PATH_MAP + "Map" + number)!;
        Map = World.Instantiate(template.Object).Get<Map>()!;
        Start = Map.Transform.Find("Start")!;
    }

    public World World { get; }

    public Map Map { get; }

    public Transform Start { get; }

    public NavigationWorld Navigation => World.RequireService<NavigationWorld>();

    public List<T> All<T>()
        where T : class
    {
        var found = new List<T>();
        Map.Object.CollectInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>Whether a walk from the start place ends within <paramref name="reach"/> units of <paramref name="target"/>.</summary>
    public bool Reaches(Vector3 target, float reach)
    {
        var corners = new List<Vector3>();
        if (!Navigation.FindPath(Start.Position, target, corners) || corners.Count == 0)
        {
            return false;
        }

        Vector3 end = corners[^1];
        return new Vector2(end.X - target.X, end.Z - target.Z).Length() <= reach;
    }

    public void Dispose() => World.Dispose();
}
