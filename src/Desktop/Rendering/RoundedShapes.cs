using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.UI;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>Rounded rectangles and the soft shadow under them, drawn as raylib shapes.</summary>
internal static class RoundedShapes
{
    public const int CornerSegments = 6;

    /// <summary>How many widening layers a shadow is drawn with.</summary>
    public const int ShadowLayers = 3;

    public static void Rounded(DrawCalls draw, UiBounds b, float radius, Color color)
    {
        if (b.Width <= 0f || b.Height <= 0f || color.A == 0)
        {
            return;
        }

        if (radius <= 0.5f)
        {
            draw.Rectangle(ToRectangle(b), color);
            return;
        }

        float shortest = MathF.Min(b.Width, b.Height);
        draw.RoundedRectangle(ToRectangle(b), MathF.Min(1f, 2f * radius / shortest), CornerSegments, color);
    }

    /// <summary>
    /// A soft shadow of <paramref name="shape"/>: layers of a faint colour, each <paramref name="soft"/> / 3 wider than
    /// the one above it, read as a soft edge without a blur pass; <paramref name="layer"/> is one layer's colour.
    /// </summary>
    public static void Shadow(DrawCalls draw, UiBounds shape, float radius, float soft, Color layer)
    {
        for (int i = ShadowLayers; i >= 1; i--)
        {
            float grow = soft * i / ShadowLayers;
            var bounds = new UiBounds(shape.X - grow, shape.Y - grow, shape.Width + (2f * grow), shape.Height + (2f * grow));
            Rounded(draw, bounds, radius + grow, layer);
        }
    }

    public static Rectangle ToRectangle(UiBounds b) => new(b.X, b.Y, b.Width, b.Height);
}
