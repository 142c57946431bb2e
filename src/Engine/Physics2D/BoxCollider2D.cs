using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>A box turned with its object's rotation about z.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SceneSet]
    private Vector2 _size = Vector2.One;

    /// <summary>Full width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkChanged();
        }
    }

    internal override ShapeKind2D Shape => ShapeKind2D.Box;

    internal override void WriteSize(ref ColliderState state, Vector2 scale)
    {
        state.HalfSize = new Vector2(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Y)) * 0.5f;
        state.Radius = state.HalfSize.Length();
    }
}
