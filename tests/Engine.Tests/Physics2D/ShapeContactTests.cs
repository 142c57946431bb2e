/*
 * Checks 2D contact geometry at two levels. The pair test passes hand-built ColliderState values
 * straight to NarrowPhase2D.Collide, with no world or stepping, and compares the hit, the point
 * count and the normal. The query test uses a PhysicsScene and asks the installed world which
 * colliders a point or circle touches.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics2D;

public sealed class ShapeContactTests
{
    // Shapes: "c" circle of radius 0.5, "b" unit box, turned by the angle in degrees; B sits at (x, y) from A at the origin.
    [Theory]
    [InlineData("c", "c", 0.9f, 0f, 0f, true, 1, 1f, 0f)]
    [InlineData("c", "c", 1.1f, 0f, 0f, false, 0, 0f, 0f)]
    [InlineData("b", "c", 0f, 0.9f, 0f, true, 1, 0f, 1f)]
    [InlineData("c", "b", 0f, 0.9f, 0f, true, 1, 0f, 1f)]
    [InlineData("b", "c", 0.9f, 0.9f, 0f, false, 0, 0f, 0f)]
    [InlineData("b", "c", 0.8f, 0.8f, 0f, true, 1, 0.7071f, 0.7071f)]
    [InlineData("b", "c", 0.1f, 0f, 0f, true, 1, 1f, 0f)]
    [InlineData("b", "b", 0f, 0.95f, 0f, true, 2, 0f, 1f)]
    [InlineData("b", "b", 1.05f, 0f, 0f, false, 0, 0f, 0f)]
    [InlineData("b", "b", 0f, -0.95f, 0f, true, 2, 0f, -1f)]
    [InlineData("b", "b", 1.1f, 0f, 45f, true, 1, 1f, 0f)]
    [InlineData("b", "b", 1.25f, 0f, 45f, false, 0, 0f, 0f)]
    public void Shape_pairs_touch_with_the_expected_points_and_normal(string a, string b, float x, float y, float angle, bool touching, int points, float nx, float ny)
    {
        ColliderState first = Shape(a, Vector2.Zero, 0f);
        ColliderState second = Shape(b, new Vector2(x, y), angle);
        Manifold2D m = default;

        // The normal points from the first shape to the second, so the circle and box cases at y =
        // 0.9 expect (0, 1) in either argument order.
        bool hit = NarrowPhase2D.Collide(first, second, ref m);

        Assert.Equal(touching, hit);
        // Worked limits: a box corner at (0.5, 0.5) is 0.42 from a circle at (0.8, 0.8), within
        // its radius of 0.5, but 0.57 from one at (0.9, 0.9). A box turned 45 degrees reaches
        // 0.707 along x, so it touches up to 0.5 + 0.707 = 1.207 and with one corner only, while
        // flat faces give two points.
        Assert.Equal(points, m.Count);
        if (touching)
        {
            Assert.Equal(nx, m.Normal.X, 3);
            Assert.Equal(ny, m.Normal.Y, 3);
        }
    }

    [Fact]
    public void Overlap_queries_find_colliders_by_point_and_circle_and_respect_layers()
    {
        using var scene = new PhysicsScene();
        SceneObject box = scene.Box("Box", new Vector2(2f, 0f), Vector2.One, null);
        SceneObject ball = scene.Circle("Ball", new Vector2(-2f, 0f), 0.5f, BodyKind2D.Kinematic);
        ball.Layer = 4;
        scene.Steps(1);
        var found = new List<Collider2D>();

        Assert.Same(box.Get<BoxCollider2D>(), scene.Physics.FindAtPoint(new Vector2(2.4f, 0.4f)));
        Assert.Null(scene.Physics.FindAtPoint(new Vector2(0f, 0f)));
        // Both shapes come within 1.5 of the origin, so a radius of 1.6 reaches them and 1.4 below
        // reaches neither.
        Assert.Equal(2, scene.Physics.FindInCircle(Vector2.Zero, 1.6f, found));
        Assert.Equal(1, scene.Physics.FindInCircle(Vector2.Zero, 1.6f, found, layerMask: 1u << 4));
        Assert.Same(ball.Get<CircleCollider2D>(), found[0]);
        Assert.Null(scene.Physics.FindInCircle(Vector2.Zero, 1.4f));
    }

    private static ColliderState Shape(string kind, Vector2 center, float degrees)
    {
        // Radius and HalfSize are both filled in whatever the kind, so either shape is 1 across.
        float radians = degrees * MathF.PI / 180f;
        var state = new ColliderState
        {
            Shape = kind == "c" ? ShapeKind2D.Circle : ShapeKind2D.Box,
            Center = center,
            AxisX = new Vector2(MathF.Cos(radians), MathF.Sin(radians)),
            Radius = 0.5f,
            HalfSize = new Vector2(0.5f),
        };
        return state;
    }
}
