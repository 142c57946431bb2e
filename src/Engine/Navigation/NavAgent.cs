using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Navigation;

/// <summary>
/// Walks its object over the world's walkable surface towards a destination, around obstacles, turning as it goes
/// and keeping out of other agents' way. Paths are found on the navigation run after the destination is set.
/// </summary>
public sealed class NavAgent : Behaviour
{
    [SceneSet]
    private float _speed = 3.5f;

    [SceneSet]
    private float _angularSpeed = 120f;

    [SceneSet]
    private float _acceleration = 8f;

    [SceneSet]
    private float _stoppingDistance;

    [SceneSet]
    private float _radius = 0.5f;

    [SceneSet]
    private bool _updateRotation = true;

    private Vector3 _destination;

    /// <summary>Top speed, world units per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>Fastest turn towards the walking direction, degrees per second.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = value;
    }

    /// <summary>World units per second squared, for speeding up and braking.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = value;
    }

    /// <summary>The agent stops this far (world units) before its destination.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = value;
    }

    /// <summary>Room the agent takes among other agents, world units.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>When set, the agent turns its object to face where it walks.</summary>
    public bool UpdateRotation
    {
        get => _updateRotation;
        set => _updateRotation = value;
    }

    /// <summary>Where the agent is going; setting it asks for a new path.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>A stopped agent stands still and keeps its path for when it is freed.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; internal set; }

    public bool HasPath => Corners.Count > 0;

    /// <summary>A destination was set and its path is found on the next navigation run.</summary>
    public bool PathPending { get; internal set; }

    /// <summary>Along the path to its end, world units; the straight distance while the path is pending.</summary>
    public float RemainingDistance
    {
        get
        {
            if (PathPending || Corners.Count == 0)
            {
                return PathPending ? Flat(_destination - Transform.Position).Length() : 0f;
            }

            Vector3 position = Transform.Position;
            float total = Flat(Corners[NextCorner] - position).Length();
            for (int i = NextCorner + 1; i < Corners.Count; i++)
            {
                total += Flat(Corners[i] - Corners[i - 1]).Length();
            }

            return total;
        }
    }

    /// <summary>
    /// The turning points of the current path; the buffer is kept between paths, with room from the start for a
    /// winding street's corners so the first long walk does not grow it.
    /// </summary>
    internal List<Vector3> Corners { get; } = new(32);

    internal int NextCorner { get; set; }

    internal NavigationWorld? Navigation { get; set; }

    public void SetDestination(Vector3 destination)
    {
        _destination = destination;
        PathPending = true;
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        Corners.Clear();
        NextCorner = 0;
        PathPending = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent at once, without walking, and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
    }

    protected internal override void OnEnable() => NavigationWorld.Install(World).Register(this);

    protected internal override void OnDisable() => Navigation?.Unregister(this);

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
