/*
 * Exercises navigation in whole simulated worlds: agents walk round walls, obstacles and each
 * other, and paths are also asked for directly. CreateMap lays a floor and perhaps a building and
 * puts a NavSurface on them, AddWall adds boxes and rebuilds the surface, and CreateAgent places a
 * walker. A test then sets a Destination and runs frames, often through RunUntil, whose condition
 * also takes measurements along the way. The map has to exist before paths can be found, and
 * distances are compared with small tolerances.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's world, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly World _world = new(new WorldOptions { Seed = 3 });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_agent_walks_around_a_building_to_its_destination_and_stops_there()
    {
        CreateMap("Map", new Vector2(30f, 30f));
        NavAgent agent = CreateAgent("challenger", new Vector3(0f, 0f, -5f));
        agent.Destination = new Vector3(0f, 0f, 5f);

        float travelled = 0f;
        Vector3 last = agent.Transform.Position;
        // The condition returns whether the agent has arrived, but also adds up the distance
        // walked and checks the position each time it is evaluated.
        bool arrived = _world.RunUntil(
            () =>
            {
                Vector3 now = agent.Transform.Position;
                travelled += Vector3.Distance(now, last);
                last = now;
                // The building is 10 wide and 1 deep around the origin, so its inside is X within
                // 5 and Z within 0.5.
                Assert.False(MathF.Abs(now.X) < 5f && MathF.Abs(now.Z) < 0.5f, $"inside the building at {now}");
                // Zero velocity is part of arriving, so an agent that merely passes over its
                // destination does not count.
                return Vector3.Distance(now, agent.Destination) < 0.05f && agent.Velocity == Vector3.Zero;
            },
            maxSeconds: 20f);

        Assert.True(arrived, $"stopped at {agent.Transform.Position}");
        // The straight line is 10 long and the shortest way round a corner of the building about
        // 14.5, so 12 separates a detour from a walk straight through.
        Assert.True(travelled > 12f, $"walked only {travelled}");
        Assert.True(agent.RemainingDistance < 0.05f);
        Assert.Equal(0f, agent.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_path_keeps_only_its_corners_and_a_stopped_agent_stands_still_until_freed()
    {
        CreateMap("Map", new Vector2(30f, 30f));
        NavAgent agent = CreateAgent("challenger", new Vector3(0f, 0f, -5f));
        agent.Destination = new Vector3(0f, 0f, 5f);
        // Setting a destination only asks for a path; it is found while frames run.
        Assert.True(agent.PathPending);
        _world.RunFrames(30);

        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // A way round one building has few bends, so a larger count would mean that points along
        // straight stretches were kept.
        Assert.InRange(agent.Corners.Count, 3, 5);
        agent.IsStopped = true;
        // One frame lets the stop take effect before the position to compare with is noted.
        _world.RunFrames(1);
        Vector3 held = agent.Transform.Position;
        _world.RunFrames(60);

        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.IsStopped = false;
        Assert.True(_world.RunUntil(() => Vector3.Distance(agent.Transform.Position, agent.Destination) < 0.05f, 20f));
    }

    [Fact]
    public void Two_agents_walking_into_each_other_pass_without_overlapping()
    {
        CreateMap("Map", new Vector2(30f, 30f), withBuilding: false);
        NavAgent a = CreateAgent("a", new Vector3(-6f, 0f, 0f));
        NavAgent b = CreateAgent("b", new Vector3(6f, 0f, 0f));
        a.Destination = new Vector3(6f, 0f, 0f);
        b.Destination = new Vector3(-6f, 0f, 0f);

        // Keeps the smallest distance seen over the whole walk, since the positions at the end say
        // nothing about the moment of passing.
        float closest = float.PositiveInfinity;
        bool bothArrived = _world.RunUntil(
            () =>
            {
                closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
                return Vector3.Distance(a.Transform.Position, a.Destination) < 0.3f && Vector3.Distance(b.Transform.Position, b.Destination) < 0.3f;
            },
            maxSeconds: 20f);

        Assert.True(bothArrived, $"a at {a.Transform.Position}, b at {b.Transform.Position}");
        // The radii add up to 0.8, so the agents may come as close as 0.72 while they squeeze past
        // each other.
        Assert.True(closest > 0.9f * (a.Radius + b.Radius), $"came within {closest}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_walks_around_an_obstacle_on_its_way_and_never_through_it(bool standingAgentInTheWay)
    {
        CreateMap("Map", new Vector2(30f, 30f), withBuilding: false);
        SceneObject avatar = _world.CreateObject("avatar");
        NavObstacle obstacle = avatar.Add(new NavObstacle { Radius = 0.6f });
        NavAgent walker = CreateAgent("walker", new Vector3(-6f, 0f, 0.05f));
        walker.Destination = new Vector3(6f, 0f, 0f);
        if (standingAgentInTheWay)
        {
            // An agent standing where the obstacle comes is moved aside, never the obstacle.
            NavAgent stander = CreateAgent("stander", new Vector3(0.2f, 0f, 0f));
            _world.RunFrames(2);
            // The stander begins 0.2 from the obstacle's centre and must be at least 0.4 + 0.6 = 1
            // away after two frames, although it has no destination of its own.
            Assert.True(Vector3.Distance(stander.Transform.Position, Vector3.Zero) >= stander.Radius + obstacle.Radius - 1e-3f);
        }

        float closest = float.PositiveInfinity;
        bool arrived = _world.RunUntil(
            () =>
            {
                closest = MathF.Min(closest, Vector3.Distance(walker.Transform.Position, avatar.Transform.Position));
                return Vector3.Distance(walker.Transform.Position, walker.Destination) < 0.3f;
            },
            maxSeconds: 20f);

        Assert.True(arrived, $"stuck at {walker.Transform.Position}");
        // Unlike two agents passing, an obstacle allows no overlap beyond rounding.
        Assert.True(closest >= walker.Radius + obstacle.Radius - 1e-3f, $"came within {closest}");
        Assert.Equal(Vector3.Zero, avatar.Transform.Position);
    }

    [Fact]
    public void A_lane_keeps_walkers_off_the_line_to_its_far_end_but_not_the_one_standing_there()
    {
        CreateMap("Map", new Vector2(30f, 30f), withBuilding: false);
        SceneObject avatar = _world.CreateObject("avatar");
        avatar.Transform.Position = new Vector3(0f, 0f, -4f);
        NavAgent opponent = CreateAgent("opponent", new Vector3(0f, 0f, 4f));
        opponent.IsStopped = true;
        // SpanTo stretches the obstacle from a disc into a strip up to another transform, here
        // along X = 0 from Z = -4 to 4. The opponent stands at the far end, inside the strip's
        // radius, and must not be pushed away.
        NavObstacle lane = avatar.Add(new NavObstacle { Radius = 0.6f, SpanTo = opponent.Transform });
        NavAgent walker = CreateAgent("walker", new Vector3(-6f, 0f, 0f));
        walker.Destination = new Vector3(6f, 0f, 0f);

        float nearest = float.PositiveInfinity;
        _world.RunUntil(
            () =>
            {
                nearest = MathF.Min(nearest, MathF.Abs(walker.Transform.Position.X));
                // Never satisfied, so the full 6 s run. At speed 3.5 the walker could cover 21
                // units in that time, far more than the 12 to its destination, so only the lane
                // holds it back.
                return false;
            },
            maxSeconds: 6f);

        Assert.True(nearest >= walker.Radius + lane.Radius - 1e-3f, $"stepped into the lane, {nearest} from its line");
        Assert.Equal(new Vector3(0f, 0f, 4f), opponent.Transform.Position);

        // The duel over, the lane goes and the walker gets through.
        lane.SpanTo = null;
        // The destination was not set again: the walker has to keep it while blocked and go on by
        // itself.
        Assert.True(_world.RunUntil(() => Vector3.Distance(walker.Transform.Position, walker.Destination) < 0.3f, 20f), $"stuck at {walker.Transform.Position}");
    }

    /// <summary>
    /// The distance kept is both radii plus the widening times the distance along the lane: 0.6 +
    /// 0.4 + 0.3 * 6 = 2.8, and plain 1 without widening.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.3f, 1f, 1.3f)]
    [InlineData(0.3f, 6f, 2.8f)]
    public void A_widening_lane_pushes_a_stander_out_as_far_as_its_width_where_it_stands(float widening, float along, float kept)
    {
        // A lane 8 long of radius 0.6 from the origin; an agent of radius 0.4 standing 0.5 to its side.
        CreateMap("Map", new Vector2(30f, 30f), withBuilding: false);
        SceneObject avatar = _world.CreateObject("avatar");
        SceneObject end = _world.CreateObject("end");
        end.Transform.Position = new Vector3(0f, 0f, 8f);
        avatar.Add(new NavObstacle { Radius = 0.6f, SpanTo = end.Transform, Widening = widening });
        NavAgent stander = CreateAgent("stander", new Vector3(0.5f, 0f, along));
        // A stopped agent does not walk by itself but can still be pushed, which is the movement
        // measured here.
        stander.IsStopped = true;

        _world.RunFrames(3);

        Assert.True(stander.Transform.Position.X >= kept - 1e-3f, $"kept at {stander.Transform.Position}");
    }

    [Fact]
    public void A_surface_goes_with_its_map_and_agents_walk_on_the_next_one()
    {
        // The surface sits on a template, so each Instantiate brings a new one into the world and
        // destroying the copy takes it away.
        SceneObject template = _world.CreateTemplate("Map0");
        template.Add(new NavSurface { Size = new Vector2(30f, 30f) });
        SceneObject first = _world.Instantiate(template);
        NavigationWorld navigation = _world.RequireService<NavigationWorld>();
        NavAgent agent = CreateAgent("challenger", new Vector3(0f, 0f, -5f));
        agent.Destination = new Vector3(0f, 0f, 10f);
        _world.RunFrames(10);
        Assert.True(agent.HasPath);

        _world.Destroy(first);
        // The frames let the destruction go through and the agent drop its path before its
        // position is noted.
        _world.RunFrames(2);
        Vector3 held = agent.Transform.Position;
        _world.RunFrames(10);

        Assert.False(navigation.HasSurface);
        Assert.False(agent.HasPath);
        Assert.Equal(held, agent.Transform.Position);

        // Only the surface comes back; the agent still has its destination and must find a new
        // path to it unasked.
        _world.Instantiate(template);
        Assert.True(navigation.HasSurface);
        Assert.True(_world.RunUntil(() => Vector3.Distance(agent.Transform.Position, agent.Destination) < 0.05f, 20f));
    }

    [Fact]
    public void Random_points_are_walkable_and_reachable_from_where_the_agent_stands()
    {
        SceneObject map = CreateMap("Map", new Vector2(20f, 20f), withBuilding: false);
        // The wall is as long as the map, so it cuts the floor into two halves with no way between
        // them.
        AddWall(map, new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 3f, 20f));
        NavigationWorld navigation = _world.RequireService<NavigationWorld>();
        var corners = new List<Vector3>();

        for (int i = 0; i < 50; i++)
        {
            Assert.True(navigation.TryGetRandomPoint(new Vector3(-5f, 0f, 0f), out Vector3 point));
            Assert.True(navigation.IsWalkable(point));
            Assert.True(point.X < 0f, $"{point} is beyond the dividing wall");
            Assert.True(navigation.FindPath(new Vector3(-5f, 0f, 0f), point, corners));
            // Ending exactly on the point shows that it was reached; for an unreachable one the
            // path would end somewhere else.
            Assert.Equal(point, corners[^1]);
        }
    }

    [Fact]
    public void An_unreachable_destination_gives_a_path_to_the_nearest_reachable_point()
    {
        SceneObject map = CreateMap("Map", new Vector2(20f, 20f), withBuilding: false);
        AddWall(map, new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 3f, 20f));
        var corners = new List<Vector3>();

        Assert.True(_world.RequireService<NavigationWorld>().FindPath(new Vector3(-5f, 0f, 2f), new Vector3(5f, 0f, 2f), corners));

        Vector3 end = corners[^1];
        // The wall's near face is at X = -0.25, and the path ends a little before it, on the
        // start's side and near the Z of 2 that was asked for.
        Assert.InRange(end.X, -1.5f, -0.5f);
        Assert.InRange(end.Z, 1f, 3f);
    }

    [Fact]
    public void The_first_winding_walk_through_a_street_of_walls_allocates_nothing()
    {
        SceneObject map = CreateMap("Map", new Vector2(30f, 30f), withBuilding: false);
        for (int i = 0; i < 4; i++)
        {
            // Walls from alternate sides with a gap at the other end, so the way through zigzags.
            float side = i % 2 == 0 ? -3f : 3f;
            // The walls cover X from -10 to 4 and from -4 to 10 in turn, at Z = -6, -2, 2 and 6,
            // so the short way round changes sides at each wall.
            AddWall(map, new Vector3(side, 1.5f, -6f + (i * 4f)), new Vector3(14f, 3f, 0.5f));
        }

        // This agent's short walk runs the path and movement code once before measuring, so its
        // first-use costs are not counted. The walker gets no destination until then, so its long
        // path must fit into memory that is already there.
        NavAgent warm = CreateAgent("warm", new Vector3(-12f, 0f, -12f));
        warm.Destination = new Vector3(-10f, 0f, -12f);
        NavAgent walker = CreateAgent("walker", new Vector3(0f, 0f, -10f));
        _world.RunFrames(30);

        // Counts the allocations of this thread alone, so tests running in parallel do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        walker.Destination = new Vector3(0f, 0f, 10f);
        _world.RunFrames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the winding path was really found; without it, an agent that never set off
        // would pass with zero bytes.
        Assert.True(walker.Corners.Count > 4, $"{walker.Corners.Count} corners");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The floor is 1 thick and centred at Y = -0.5, which puts its top at 0, where the agents
    /// stand. The surface is added last, so the floor and the building are already there for it.
    /// </summary>
    private SceneObject CreateMap(string name, Vector2 size, bool withBuilding = true)
    {
        SceneObject map = _world.CreateObject(name);
        AddWall(map, new Vector3(0f, -0.5f, 0f), new Vector3(size.X, 1f, size.Y));
        if (withBuilding)
        {
            AddWall(map, new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 1f));
        }

        map.Add(new NavSurface { Size = size });
        return map;
    }

    /// <summary>
    /// The position is relative to the map, and Build comes last because the wall must be in place
    /// with its collider to count. While CreateMap is still adding the first boxes there is no
    /// surface yet, and the rebuild is skipped.
    /// </summary>
    private void AddWall(SceneObject map, Vector3 position, Vector3 size)
    {
        SceneObject wall = _world.CreateObject("wall", map.Transform);
        wall.Transform.LocalPosition = position;
        wall.Add(new BoxCollider3D { Size = size });
        map.Get<NavSurface>()?.Build();
    }

    /// <summary>
    /// Places the object before adding the agent, so the agent starts out at its position. Tests
    /// work out expected distances from the radius of 0.4 and walking times from the speed of 3.5.
    /// </summary>
    private NavAgent CreateAgent(string name, Vector3 position)
    {
        SceneObject obj = _world.CreateObject(name);
        obj.Transform.Position = position;
        return obj.Add(new NavAgent { Speed = 3.5f, Radius = 0.4f });
    }
}
