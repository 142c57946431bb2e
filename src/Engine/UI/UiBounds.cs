using System.Numerics;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// An axis-aligned rectangle with y pointing down: (X, Y) is the top-left corner. Used both in canvas units
/// (reference pixels) and in screen pixels of the drawn area.
/// </summary>
public readonly record struct UiBounds(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Top => Y;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public static UiBounds FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    /// <summary>Edges count as inside on the top and left only, so two touching widgets never both contain a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public UiBounds Intersect(UiBounds other)
    {
        float left = MathF.Max(Left, other.Left);
        float top = MathF.Max(Top, other.Top);
        float right = MathF.Max(left, MathF.Min(Right, other.Right));
        float bottom = MathF.Max(top, MathF.Min(Bottom, other.Bottom));
        return FromEdges(left, top, right, bottom);
    }

    /// <summary>The point at <paramref name="normalized"/> inside the rectangle: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public Vector2 PointAt(Vector2 normalized) => new(X + (Width * normalized.X), Y + (Height * normalized.Y));
}
