/*
 * Moves agents along their path corners and resolves their overlaps with obstacles and with each
 * other. Steer turns the corners into a wanted velocity, lets AvoidOthers bend it, eases the
 * agent's velocity towards it, then moves and turns the object. KeepOutOfObstacles and
 * SeparateAgents correct positions only, through Nudge, and leave Velocity as it was. Where a
 * surface lies under the agent, both routes go through StayOnGround, which decides how much of a
 * move the grid allows and sets the height.
 */
using System.Numerics;
using CartridgeDuel.Engine.Mathematics;

namespace CartridgeDuel.Engine.Navigation;

public sealed partial class NavigationWorld
{
    /// <summary>Within this distance (world units) of a corner the agent heads for the next one.</summary>
    private const float CornerReach = 0.1f;

    /// <summary>Other agents closer than this many times the sum of both radii make an agent step aside.</summary>
    private const float AvoidRange = 2.5f;

    private void Steer(NavAgent agent, float dt)
    {
        Vector3 position = agent.Transform.Position;
        NavSurface? surface = SurfaceAt(position);
        if (agent.IsStopped || !agent.HasPath || surface is null)
        {
            // This halt is immediate, without braking. The corners are left alone, so a stopped
            // agent can resume its path.
            agent.Velocity = Vector3.Zero;
            return;
        }

        List<Vector3> corners = agent.Corners;
        // Ends at the last corner at the latest, so NextCorner stays a valid index. FindPath lists
        // the start position first, so a new path's first corner is normally passed at once.
        while (agent.NextCorner < corners.Count - 1 && NavAgent.Flat(corners[agent.NextCorner] - position).Length() < CornerReach)
        {
            agent.NextCorner++;
        }

        // While a new path is pending this measures straight to the new destination, though the
        // agent still follows the old corners. Inside the stopping distance it is negative and the
        // wanted velocity stays zero.
        float toEnd = agent.RemainingDistance - agent.StoppingDistance;
        Vector3 desired = Vector3.Zero;
        if (toEnd > 0.01f)
        {
            Vector3 heading = NavAgent.Flat(corners[agent.NextCorner] - position);
            float length = heading.Length();
            if (length > 1e-5f)
            {
                // Brakes so that it comes to rest at the end of the path rather than overshooting it.
                float speed = MathF.Min(agent.Speed, MathF.Sqrt(2f * agent.Acceleration * toEnd));
                // With acceleration 8, 1 unit left allows sqrt(16) = 4, so a top speed of 3.5
                // holds; 0.25 units left allows only 2.
                desired = heading / length * speed;
                desired = AvoidOthers(agent, position, desired, speed);
            }
        }

        agent.Velocity = StepTowards(agent.Velocity, desired, agent.Acceleration * dt);
        // At the end of its path the agent still glides while it sheds speed, and is put to rest
        // only below 0.01 units per second.
        if (toEnd <= 0.01f && agent.Velocity.LengthSquared() < 1e-4f)
        {
            agent.Velocity = Vector3.Zero;
            return;
        }

        NavGrid grid = surface.Grid!;
        Vector3 next = StayOnGround(grid, position, position + (agent.Velocity * dt));
        // Velocity is taken back from the step really made, so motion blocked by an edge is lost
        // and Turn faces the actual direction.
        agent.Velocity = NavAgent.Flat(next - position) / dt;
        agent.Transform.Position = next;
        Turn(agent, dt);
    }

    /// <summary>Steps aside from agents ahead: each agent passes others on its own right, so two that meet head-on pass.</summary>
    private Vector3 AvoidOthers(NavAgent agent, Vector3 position, Vector3 desired, float speed)
    {
        Vector3 forward = desired / speed;
        // Forward turned a quarter about y: (0, 0, 1) gives (1, 0, 0).
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Vector3 steer = desired;
        for (int i = 0; i < _agents.Count; i++)
        {
            NavAgent other = _agents[i];
            if (ReferenceEquals(other, agent))
            {
                continue;
            }

            Vector3 offset = NavAgent.Flat(other.Transform.Position - position);
            float distance = offset.Length();
            float range = (agent.Radius + other.Radius) * AvoidRange;
            float ahead = Vector3.Dot(offset, forward);
            if (distance >= range || ahead <= 0f)
            {
                continue;
            }

            steer += Aside(right, offset, distance, range, speed);
        }

        for (int i = 0; i < _obstacles.Count; i++)
        {
            NavObstacle obstacle = _obstacles[i];
            if (obstacle.Spares(agent))
            {
                continue;
            }

            Vector3 offset = NavAgent.Flat(obstacle.NearestPoint(position) - position);
            float distance = offset.Length();
            float range = (agent.Radius + obstacle.RadiusNear(position)) * AvoidRange;
            if (distance < range && Vector3.Dot(offset, forward) > 0f)
            {
                steer += Aside(right, offset, distance, range, speed);
            }
        }

        // Avoidance may change the direction but not exceed the speed: 3 ahead plus 3 sideways is
        // scaled from 4.24 back to 3.
        float steerLength = steer.Length();
        return steerLength > speed ? steer / steerLength * speed : steer;
    }

    /// <summary>The sideways push away from something <paramref name="distance"/> ahead, stronger the nearer it is.</summary>
    private static Vector3 Aside(Vector3 right, Vector3 offset, float distance, float range, float speed)
    {
        // Only something more than about 6 degrees to the right is passed on the left; dead ahead
        // counts as a step right. With radii of 0.5 the range is 2.5, so at distance 1 the push is
        // 0.6 of the speed.
        float side = Vector3.Dot(offset, right) > 0.1f * distance ? -1f : 1f;
        return right * (side * speed * (1f - (distance / range)));
    }

    /// <summary>Moves every agent out of the obstacles it overlaps: an obstacle is never pushed, and stands in the way of walkers and standers alike.</summary>
    private void KeepOutOfObstacles()
    {
        for (int o = 0; o < _obstacles.Count; o++)
        {
            NavObstacle obstacle = _obstacles[o];
            for (int i = 0; i < _agents.Count; i++)
            {
                NavAgent agent = _agents[i];
                if (obstacle.Spares(agent))
                {
                    continue;
                }

                // Read again for each obstacle, since an earlier one may have moved the agent.
                Vector3 position = agent.Transform.Position;
                Vector3 offset = NavAgent.Flat(position - obstacle.NearestPoint(position));
                float distance = offset.Length();
                float overlap = agent.Radius + obstacle.RadiusNear(position) - distance;
                if (overlap > 0f)
                {
                    // Coinciding centres give no direction, so x is used.
                    Vector3 away = distance > 1e-4f ? offset / distance : Vector3.UnitX;
                    Nudge(agent, position + (away * overlap));
                }
            }
        }
    }

    private static void Turn(NavAgent agent, float dt)
    {
        Vector3 velocity = NavAgent.Flat(agent.Velocity);
        // Too slow a motion gives no dependable direction, so the facing is kept.
        if (!agent.UpdateRotation || velocity.LengthSquared() < 1e-4f)
        {
            return;
        }

        Quaternion target = MathUtil.FacingRotation(velocity, Vector3.UnitY);
        agent.Transform.Rotation = MathUtil.TurnTowards(agent.Transform.Rotation, target, agent.AngularSpeed * dt);
    }

    /// <summary>Pushes overlapping agents apart; an agent that stands (stopped or without a path) is not pushed by one that walks.</summary>
    private void SeparateAgents()
    {
        for (int i = 0; i < _agents.Count; i++)
        {
            NavAgent a = _agents[i];
            for (int j = i + 1; j < _agents.Count; j++)
            {
                NavAgent b = _agents[j];
                Vector3 pa = a.Transform.Position;
                Vector3 pb = b.Transform.Position;
                Vector3 offset = NavAgent.Flat(pb - pa);
                float distance = offset.Length();
                float overlap = a.Radius + b.Radius - distance;
                if (overlap <= 0f)
                {
                    continue;
                }

                Vector3 apart = distance > 1e-4f ? offset / distance : Vector3.UnitX;
                bool aWalks = Walks(a);
                bool bWalks = Walks(b);
                // An overlap of 0.2 moves two walkers or two standers 0.1 each; otherwise the
                // walker takes all 0.2.
                float shareA = aWalks == bWalks ? 0.5f : aWalks ? 1f : 0f;
                Nudge(a, pa - (apart * (overlap * shareA)));
                Nudge(b, pb + (apart * (overlap * (1f - shareA))));
            }
        }
    }

    /// <summary>
    /// Steer keeps the corners on arrival, so an arrived agent counts as walking until its path is
    /// cleared.
    /// </summary>
    private static bool Walks(NavAgent agent) => !agent.IsStopped && agent.HasPath;

    private void Nudge(NavAgent agent, Vector3 target)
    {
        Vector3 position = agent.Transform.Position;
        if (target == position)
        {
            return;
        }

        NavSurface? surface = SurfaceAt(position);
        agent.Transform.Position = surface is null ? target : StayOnGround(surface.Grid!, position, target);
    }

    /// <summary>The walkable point nearest to the wanted one: the whole move, or only its x or z part (sliding along an edge), or none.</summary>
    private static Vector3 StayOnGround(NavGrid grid, Vector3 from, Vector3 to)
    {
        to.Y = grid.Height;
        // An agent already on blocked ground may move anywhere, or it could not get out.
        if (grid.IsWalkableAt(to) || !grid.IsWalkableAt(from))
        {
            return to;
        }

        var alongX = new Vector3(to.X, grid.Height, from.Z);
        if (grid.IsWalkableAt(alongX))
        {
            return alongX;
        }

        var alongZ = new Vector3(from.X, grid.Height, to.Z);
        return grid.IsWalkableAt(alongZ) ? alongZ : new Vector3(from.X, grid.Height, from.Z);
    }

    private static Vector3 StepTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 delta = target - current;
        float length = delta.Length();
        // Shortens the whole difference, not each axis: from (3, 0, 0) towards (0, 0, 4) by 1
        // gives (2.4, 0, 0.8).
        return length <= maxDelta || length < MathUtil.NearZero ? target : current + (delta / length * maxDelta);
    }
}
