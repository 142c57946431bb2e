namespace CartridgeDuel.Desktop.Rendering;

/// <summary>A rectangle of whole pixels: (X, Y) its top-left pixel; empty when either side is 0.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest box holding every pixel that the span from (left, top) to (right, bottom) touches.</summary>
    public static PixelBox Around(float left, float top, float right, float bottom)
    {
        int x = (int)MathF.Floor(left);
        int y = (int)MathF.Floor(top);
        return new PixelBox(x, y, (int)MathF.Ceiling(right) - x, (int)MathF.Ceiling(bottom) - y);
    }
}
