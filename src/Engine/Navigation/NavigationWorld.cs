using System.Numerics;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Navigation;

/// <summary>
/// One world's navigation: the walkable surfaces of the maps that are enabled and the agents that walk on them.
/// Runs once per frame after routines and scheduled calls: finds pending paths, then moves every agent.
/// </summary>
public sealed partial class NavigationWorld : IFrameSystem
{
    private readonly World _world;
    private readonly List<NavSurface> _surfaces = new();
    private readonly List<NavAgent> _agents = new();
    private readonly List<NavObstacle> _obstacles = new();
    private int _generation;

    private NavigationWorld(World world) => _world = world;

    public FramePhase Phase => FramePhase.Timed;

    public int Order => FrameOrder.Navigation;

    /// <summary>The world's navigation, created and added as a service and a frame system on first use.</summary>
    public static NavigationWorld Install(World world)
    {
        NavigationWorld? navigation = world.GetService<NavigationWorld>();
        if (navigation is null)
        {
            navigation = new NavigationWorld(world);
            world.AddService(navigation);
            world.AddSystem(navigation);
        }

        return navigation;
    }

    /// <summary>True while at least one walkable surface is enabled.</summary>
    public bool HasSurface => _surfaces.Count > 0;

    /// <summary>
    /// Fills <paramref name="corners"/> with the turning points of a walkable path on the ground, start and end included.
    /// An unreachable destination gives a path to the nearest reachable point. False when no surface covers the start.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        NavSurface? surface = SurfaceAt(from);
        return surface is not null && surface.PathFinder!.FindPath(from, to, corners);
    }

    /// <summary>A random walkable point reachable from <paramref name="from"/>, drawn from the world's random source.</summary>
    public bool TryGetRandomPoint(Vector3 from, out Vector3 point)
    {
        point = from;
        NavSurface? surface = SurfaceAt(from);
        if (surface is null)
        {
            return false;
        }

        NavGrid grid = surface.Grid!;
        int start = grid.NearestWalkable(grid.CellAt(from), 8);
        if (start < 0)
        {
            return false;
        }

        int region = grid.RegionOf(start);
        for (int attempt = 0; attempt < 64; attempt++)
        {
            int cell = _world.Random.Range(0, grid.CellCount);
            if (grid.RegionOf(cell) == region)
            {
                point = grid.CenterOf(cell);
                return true;
            }
        }

        point = grid.CenterOf(start);
        return true;
    }

    /// <summary>Whether a point lies on a walkable cell of an enabled surface.</summary>
    public bool IsWalkable(Vector3 point)
    {
        NavSurface? surface = SurfaceAt(point);
        return surface is not null && surface.Grid!.IsWalkableAt(point);
    }

    void IFrameSystem.Run(World world)
    {
        float dt = world.Time.DeltaTime;
        for (int i = 0; i < _agents.Count; i++)
        {
            NavAgent agent = _agents[i];
            if (agent.PathPending)
            {
                PlanPath(agent);
            }
        }

        if (dt <= 0f)
        {
            return;
        }

        for (int i = 0; i < _agents.Count; i++)
        {
            Steer(_agents[i], dt);
        }

        SeparateAgents();
        KeepOutOfObstacles();
    }

    internal void Register(NavSurface surface)
    {
        if (!_surfaces.Contains(surface))
        {
            surface.Generation = ++_generation;
            _surfaces.Add(surface);
        }

        // Agents left without ground by an earlier map find their way again on this one.
        for (int i = 0; i < _agents.Count; i++)
        {
            if (!_agents[i].HasPath && !_agents[i].PathPending)
            {
                _agents[i].PathPending = true;
            }
        }
    }

    internal void Unregister(NavSurface surface)
    {
        if (!_surfaces.Remove(surface))
        {
            return;
        }

        for (int i = 0; i < _agents.Count; i++)
        {
            NavAgent agent = _agents[i];
            if (agent.HasPath)
            {
                agent.ResetPath();
                agent.PathPending = true;
            }
        }
    }

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            agent.Navigation = this;
            _agents.Add(agent);
        }
    }

    internal void Unregister(NavAgent agent)
    {
        _agents.Remove(agent);
        agent.Navigation = null;
    }

    internal void Register(NavObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle))
        {
            _obstacles.Add(obstacle);
        }
    }

    internal void Unregister(NavObstacle obstacle) => _obstacles.Remove(obstacle);

    /// <summary>The newest enabled surface covering the point, else the newest one, else none.</summary>
    internal NavSurface? SurfaceAt(Vector3 point)
    {
        NavSurface? newest = null;
        NavSurface? covering = null;
        for (int i = 0; i < _surfaces.Count; i++)
        {
            NavSurface s = _surfaces[i];
            if (newest is null || s.Generation > newest.Generation)
            {
                newest = s;
            }

            if (s.Grid!.Contains(point) && (covering is null || s.Generation > covering.Generation))
            {
                covering = s;
            }
        }

        return covering ?? newest;
    }

    private void PlanPath(NavAgent agent)
    {
        NavSurface? surface = SurfaceAt(agent.Transform.Position);
        if (surface is null)
        {
            return;
        }

        agent.PathPending = false;
        agent.NextCorner = 0;
        if (!surface.PathFinder!.FindPath(agent.Transform.Position, agent.Destination, agent.Corners))
        {
            agent.Corners.Clear();
            return;
        }

        agent.NextCorner = agent.Corners.Count > 1 ? 1 : 0;
    }
}
