using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Maps;

/// <summary>Registers the town map templates "Maps/Map0" to "Maps/Map3"; each is built on its first load.</summary>
public static class TownCatalog
{
    public static void Register(World world, ResourceRegistry registry)
    {
        Func<World, SceneObject>[] towns = { CandySuburb.Build, Harbour.Build, MarketSquare.Build, HillPark.Build };
        for (int i = 0; i < towns.Length; i++)
        {
            Func<World, SceneObject> build = towns[i];
            registry.RegisterLazy(ResourcesManager.PATH_MAP + "Map" + i, () => build(world));
        }
    }
}
