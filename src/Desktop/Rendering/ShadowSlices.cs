using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// How a rounded rectangle's soft shadow is cut into nine slices so that a small texture of it, drawn pixel for
/// pixel with one middle column and one middle row stretched, gives the very pixels the whole shadow would. Between
/// its rounded corners a shadow is the same in every column (and row), so the texture holds a shadow of the same
/// corners and the same place within a pixel, only as many whole pixels narrower (<see cref="StretchX"/>) and lower
/// (<see cref="StretchY"/>) as leaves two or three straight columns and rows; the middle ones are repeated.
/// Texture pixel (0, 0) lies on the screen's pixel (<see cref="OriginX"/>, <see cref="OriginY"/>). Kept free of raylib so
/// it can be checked headless.
/// </summary>
public readonly record struct ShadowSlices(
    int OriginX,
    int OriginY,
    int Width,
    int Height,
    UiBounds Shape,
    int MiddleColumn,
    int StretchX,
    int MiddleRow,
    int StretchY)
{
    /// <summary>
    /// The slices of the shadow of <paramref name="shape"/> (screen pixels) with corner radius <paramref name="radius"/>,
    /// spread <paramref name="soft"/> pixels past it; false when its corners take the whole side (raylib then shrinks
    /// the radius with the size, so a smaller copy would not match) or it is empty.
    /// </summary>
    public static bool TryPlan(UiBounds shape, float radius, float soft, out ShadowSlices slices)
    {
        slices = default;
        radius = MathF.Max(0f, radius);
        if (!(shape.Width > 0f && shape.Height > 0f) || 2f * radius > MathF.Min(shape.Width, shape.Height) || !(soft >= 0f))
        {
            return false;
        }

        int originX = (int)MathF.Floor(shape.X - soft);
        int originY = (int)MathF.Floor(shape.Y - soft);
        int stretchX = Math.Max(0, (int)MathF.Floor(shape.Width - (2f * radius) - 2f));
        int stretchY = Math.Max(0, (int)MathF.Floor(shape.Height - (2f * radius) - 2f));
        var small = new UiBounds(shape.X - originX, shape.Y - originY, shape.Width - stretchX, shape.Height - stretchY);
        int width = Size(small.Right, soft);
        int height = Size(small.Bottom, soft);
        slices = new ShadowSlices(
            originX,
            originY,
            width,
            height,
            small,
            Middle(small.X + radius, width),
            stretchX,
            Middle(small.Y + radius, height),
            stretchY);
        return true;
    }

    /// <summary>The texture's pixels along one side: up to the far edge of the outermost layer.</summary>
    public static int Size(float shapeEnd, float soft) => (int)MathF.Ceiling(shapeEnd + soft);

    /// <summary>
    /// Slice <paramref name="index"/> (0 before the middle, 1 the middle, 2 after) along one side: its first texture
    /// pixel and count, and where it starts on the screen from the origin and how many pixels it covers there.
    /// </summary>
    public void Span(int index, bool horizontal, out int from, out int count, out int screenFrom, out int screenCount)
    {
        int middle = horizontal ? MiddleColumn : MiddleRow;
        int stretch = horizontal ? StretchX : StretchY;
        int size = horizontal ? Width : Height;
        (from, count, screenFrom, screenCount) = index switch
        {
            0 => (0, middle, 0, middle),
            1 => (middle, 1, middle, stretch + 1),
            _ => (middle + 1, size - middle - 1, middle + stretch + 1, size - middle - 1),
        };
    }

    /// <summary>
    /// Whether every pixel of the middle slice on the screen lies inside <paramref name="cover"/>, an opaque rounded
    /// rectangle drawn over the shadow, with a pixel to spare (its corners are drawn as chords inside the arc).
    /// </summary>
    public bool MiddleHiddenUnder(UiBounds cover, float coverRadius)
    {
        float left = OriginX + MiddleColumn + 0.5f;
        float top = OriginY + MiddleRow + 0.5f;
        float right = left + StretchX;
        float bottom = top + StretchY;
        return Inside(cover, coverRadius, left, top) && Inside(cover, coverRadius, right, top)
            && Inside(cover, coverRadius, left, bottom) && Inside(cover, coverRadius, right, bottom);
    }

    private static bool Inside(UiBounds b, float radius, float x, float y)
    {
        const float Spare = 1f;
        if (x < b.X + Spare || x > b.Right - Spare || y < b.Y + Spare || y > b.Bottom - Spare)
        {
            return false;
        }

        float r = MathF.Max(0f, MathF.Min(radius, MathF.Min(b.Width, b.Height) * 0.5f));
        float dx = x - MathF.Max(b.X + r, MathF.Min(b.Right - r, x));
        float dy = y - MathF.Max(b.Y + r, MathF.Min(b.Bottom - r, y));
        return (dx == 0f && dy == 0f) || MathF.Sqrt((dx * dx) + (dy * dy)) <= r - Spare;
    }

    /// <summary>The first pixel whose centre is past the corner's end, where the straight part begins.</summary>
    private static int Middle(float cornerEnd, int size) => Math.Clamp((int)MathF.Ceiling(cornerEnd - 0.5f), 0, size - 1);
}
