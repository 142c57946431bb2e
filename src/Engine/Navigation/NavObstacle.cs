using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Navigation;

/// <summary>
/// Something agents walk around but never push: a round body (a player's avatar) of <see cref="Radius"/> world units,
/// stretched while <see cref="SpanTo"/> is set into a lane from its own position to that object's (a lane that
/// others keep out of). The object at the lane's far end is not kept out of it.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    [SceneSet]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>The far end of the lane, or none for a round obstacle.</summary>
    public Transform? SpanTo { get; set; }

    /// <summary>
    /// World units the lane's radius grows by for each world unit along it from its own end, so that it opens like a
    /// view it keeps clear; 0 keeps it as wide all along.
    /// </summary>
    public float Widening { get; set; }

    /// <summary>The obstacle's radius at the point of its centre line nearest to <paramref name="point"/>.</summary>
    public float RadiusNear(Vector3 point)
    {
        if (SpanTo == null || Widening <= 0f)
        {
            return _radius;
        }

        return _radius + (Widening * Vector3.Distance(NavAgent.Flat(Transform.Position), NearestPoint(point)));
    }

    /// <summary>The point of the obstacle's flat centre line nearest to <paramref name="point"/>.</summary>
    public Vector3 NearestPoint(Vector3 point)
    {
        Vector3 a = NavAgent.Flat(Transform.Position);
        Transform? end = SpanTo;
        if (end == null)
        {
            return a;
        }

        Vector3 ab = NavAgent.Flat(end.Position) - a;
        float length = ab.LengthSquared();
        float t = length > 1e-6f ? Math.Clamp(Vector3.Dot(NavAgent.Flat(point) - a, ab) / length, 0f, 1f) : 0f;
        return a + (ab * t);
    }

    /// <summary>Whether <paramref name="agent"/> stands at the lane's far end (the obstacle does not keep it away).</summary>
    internal bool Spares(NavAgent agent) => SpanTo != null && ReferenceEquals(SpanTo, agent.Transform);

    protected internal override void OnEnable() => NavigationWorld.Install(World).Register(this);

    protected internal override void OnDisable() => World.GetService<NavigationWorld>()?.Unregister(this);
}
