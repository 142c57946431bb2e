using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Everything a label's pixels depend on once its widget is placed: the text, its size (and the least it may shrink to) and colours at the scale it
/// is drawn, the box it is laid out in, and where in a pixel its box starts (glyphs are filtered, so a box moved by
/// a whole pixel looks the same and one moved by a fraction does not). Two equal looks draw the same pixels.
/// </summary>
internal readonly record struct LabelLook(
    string Text,
    float Size,
    float MinSize,
    float Outline,
    Raylib_cs.Color Fill,
    Raylib_cs.Color OutlineColor,
    float Width,
    float Height,
    HorizontalTextAlign Horizontal,
    VerticalTextAlign Vertical,
    bool Wrap,
    float FracX,
    float FracY)
{
    /// <summary>The look of <paramref name="label"/> laid out in <paramref name="bounds"/> at <paramref name="scale"/>.</summary>
    public static LabelLook Of(TextLabel label, UiBounds bounds, float scale)
    {
        Raylib_cs.Color outline = label.OutlineColor.WithAlpha(label.OutlineColor.A * label.DrawColor.A).ToRaylib();
        return new LabelLook(
            label.Text,
            label.FontSize * scale,
            label.ShrinkLimit * scale,
            label.OutlineWidth * scale,
            label.DrawColor.ToRaylib(),
            outline,
            bounds.Width,
            bounds.Height,
            label.HorizontalAlign,
            label.VerticalAlign,
            label.Wrap,
            bounds.X - MathF.Floor(bounds.X),
            bounds.Y - MathF.Floor(bounds.Y));
    }

    public bool Equals(LabelLook other) =>
        string.Equals(Text, other.Text, StringComparison.Ordinal)
        && Size == other.Size && MinSize == other.MinSize && Outline == other.Outline && Same(Fill, other.Fill) && Same(OutlineColor, other.OutlineColor)
        && Width == other.Width && Height == other.Height && Horizontal == other.Horizontal && Vertical == other.Vertical
        && Wrap == other.Wrap && FracX == other.FracX && FracY == other.FracY;

    public override int GetHashCode() => HashCode.Combine(Text, Size, Outline, Width, Height, FracX, FracY);

    private static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
