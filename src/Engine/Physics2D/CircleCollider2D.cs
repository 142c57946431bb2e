using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

public sealed class CircleCollider2D : Collider2D
{
    [SceneSet]
    private float _radius = 0.5f;

    /// <summary>In the object's local units; scaled by the larger of its world x and y scales.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkChanged();
        }
    }

    internal override ShapeKind2D Shape => ShapeKind2D.Circle;

    internal override void WriteSize(ref ColliderState state, Vector2 scale)
    {
        state.Radius = _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        state.HalfSize = new Vector2(state.Radius);
    }
}
