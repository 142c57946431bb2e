using System.Numerics;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// The flat quad a world canvas is shown on: its corners in the world, the size of the texture its widgets are
/// drawn into, and how much of it shows from an eye (culled behind the eye and past the fog, fading out between the
/// fog's start and end like the meshes around it). Kept free of raylib so it can be checked headless.
/// </summary>
public static class WorldPanel
{
    /// <summary>The longest side of a panel's texture, in pixels.</summary>
    public const int MaxTextureSide = 512;

    /// <summary>World positions of the whole canvas's corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public static void GetCorners(Canvas canvas, Span<Vector3> corners)
    {
        Vector2 size = canvas.WorldSize;
        corners[0] = canvas.CanvasToWorld(Vector2.Zero);
        corners[1] = canvas.CanvasToWorld(new Vector2(size.X, 0f));
        corners[2] = canvas.CanvasToWorld(size);
        corners[3] = canvas.CanvasToWorld(new Vector2(0f, size.Y));
    }

    /// <summary>
    /// Texture pixels per canvas unit: one, or less when that would pass <see cref="MaxTextureSide"/>; zero for an
    /// empty canvas, which is not drawn.
    /// </summary>
    public static float TexelsPerUnit(Vector2 canvasSize)
    {
        float longest = MathF.Max(canvasSize.X, canvasSize.Y);
        if (!(canvasSize.X >= 1f && canvasSize.Y >= 1f))
        {
            return 0f;
        }

        return MathF.Min(1f, MaxTextureSide / longest);
    }

    /// <summary>
    /// How opaque the panel is drawn, from 1 (near) to 0 (not drawn): a sphere of <paramref name="radius"/> about
    /// <paramref name="center"/> wholly behind the eye is not drawn, nor one past <paramref name="fogEnd"/>; between
    /// the fog's start and end it fades with the distance. World units.
    /// </summary>
    public static float Opacity(Vector3 center, float radius, Vector3 eye, Vector3 forward, float fogStart, float fogEnd)
    {
        Vector3 toCenter = center - eye;
        if (Vector3.Dot(toCenter, forward) < -radius)
        {
            return 0f;
        }

        float distance = toCenter.Length();
        if (distance >= fogEnd)
        {
            return 0f;
        }

        if (distance <= fogStart || fogEnd <= fogStart)
        {
            return 1f;
        }

        return 1f - ((distance - fogStart) / (fogEnd - fogStart));
    }
}
