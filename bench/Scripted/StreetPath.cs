using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Navigation;

namespace CartridgeDuel.Bench.Scripted;

/// <summary>Where a scripted walker heads next: the first corner of the street path to its goal more than a step away.</summary>
public static class StreetPath
{
    /// <param name="corners">Reused for the path's corners.</param>
    public static Vector3 NextCorner(World world, Vector3 from, Vector3 goal, List<Vector3> corners)
    {
        if (!NavigationWorld.Install(world).FindPath(from, goal, corners) || corners.Count == 0)
        {
            return goal;
        }

        foreach (Vector3 corner in corners)
        {
            if (Vector2.Distance(new Vector2(corner.X, corner.Z), new Vector2(from.X, from.Z)) > 0.5f)
            {
                return corner;
            }
        }

        return goal;
    }
}
