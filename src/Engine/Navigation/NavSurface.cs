using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Navigation;

/// <summary>
/// The walkable ground of a map: a grid over a rectangle around this object in which every cell near a solid
/// collider of this object's hierarchy (a building, a fence) is blocked. Built and offered to the world's agents
/// when enabled; withdrawn when disabled or destroyed, so a map brings its surface with it.
/// </summary>
public sealed class NavSurface : Behaviour
{
    /// <summary>Colliders lower than this above the ground (world units) are walked over, like kerbs and the ground slab itself.</summary>
    private const float StepHeight = 0.25f;

    /// <summary>Colliders whose bottom is higher than this above the ground (world units) are walked under, like awnings.</summary>
    private const float Headroom = 2f;

    [SceneSet]
    private Vector2 _size = new(100f, 100f);

    [SceneSet]
    private Vector3 _center;

    [SceneSet]
    private float _cellSize = 0.5f;

    [SceneSet]
    private float _agentRadius = 0.4f;

    private readonly List<Collider3D> _colliders = new();

    /// <summary>Width (x) and depth (z) of the covered rectangle, world units.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = value;
    }

    /// <summary>Centre of the rectangle relative to this object's position; its y is the ground height.</summary>
    public Vector3 Center
    {
        get => _center;
        set => _center = value;
    }

    /// <summary>Side of a grid cell, world units.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    /// <summary>How far agents keep their centres from obstacles, world units.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set => _agentRadius = value;
    }

    internal NavGrid? Grid { get; private set; }

    internal NavPathFinder? PathFinder { get; private set; }

    /// <summary>Order of registration, so the newest surface wins where two overlap.</summary>
    internal int Generation { get; set; }

    /// <summary>Rebuilds the grid from the current colliders, for a map that changed after it was enabled.</summary>
    public void Build()
    {
        Vector3 centre = Transform.Position + _center;
        int width = Math.Max(1, (int)MathF.Ceiling(_size.X / _cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(_size.Y / _cellSize));
        var origin = new Vector2(centre.X - (width * _cellSize * 0.5f), centre.Z - (depth * _cellSize * 0.5f));
        var grid = new NavGrid(origin, _cellSize, width, depth, centre.Y);
        _colliders.Clear();
        Object.CollectInChildren(_colliders);
        foreach (Collider3D collider in _colliders)
        {
            if (IsObstacle(collider, centre.Y))
            {
                BlockFootprint(grid, collider.ComputeShape());
            }
        }

        grid.LabelRegions();
        Grid = grid;
        PathFinder = new NavPathFinder(grid);
    }

    protected internal override void OnEnable()
    {
        Build();
        NavigationWorld.Install(World).Register(this);
    }

    protected internal override void OnDisable() => World.GetService<NavigationWorld>()?.Unregister(this);

    private static bool IsObstacle(Collider3D collider, float ground)
    {
        if (!collider.Enabled || collider.IsTrigger || collider.FindInParents<NavAgent>() != null)
        {
            return false;
        }

        Body3D? body = collider.FindInParents<Body3D>();
        if (body != null && !body.IsKinematic)
        {
            return false;
        }

        Shape3D shape = collider.ComputeShape();
        return shape.Max.Y > ground + StepHeight && shape.Min.Y < ground + Headroom;
    }

    private void BlockFootprint(NavGrid grid, Shape3D shape)
    {
        float r = _agentRadius;
        var min = new Vector2(shape.Min.X - r, shape.Min.Z - r);
        var max = new Vector2(shape.Max.X + r, shape.Max.Z + r);
        if (shape.Kind == ShapeKind.Box)
        {
            grid.Block(min, max, p =>
            {
                Vector3 local = shape.ToLocal(new Vector3(p.X, shape.Center.Y, p.Y));
                var outside = new Vector2(MathF.Max(MathF.Abs(local.X) - shape.HalfExtents.X, 0f), MathF.Max(MathF.Abs(local.Z) - shape.HalfExtents.Z, 0f));
                return outside.LengthSquared() < r * r;
            });
        }
        else
        {
            var a = new Vector2(shape.PointA.X, shape.PointA.Z);
            var b = new Vector2(shape.PointB.X, shape.PointB.Z);
            float reach = shape.Radius + r;
            grid.Block(min, max, p => DistanceToSegment(p, a, b) < reach);
        }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 < MathUtil.NearZeroSquared ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
