using System.Numerics;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// The drawn area inside a window: the largest rectangle of the game's aspect, centred, with bars on the
/// other sides. All values are window pixels; the drawn area's own pixels start at its top-left corner.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the reference screen, 1248 × 2688.</summary>
    public const float GameAspect = 1248f / 2688f;

    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect = GameAspect)
    {
        int width = Math.Max(1, windowWidth);
        int height = Math.Max(1, windowHeight);
        if (width > height * aspect)
        {
            int fitted = Math.Max(1, (int)MathF.Round(height * aspect));
            return new Letterbox((width - fitted) / 2, 0, fitted, height);
        }

        int tall = Math.Max(1, (int)MathF.Round(width / aspect));
        return new Letterbox(0, (height - tall) / 2, width, tall);
    }

    /// <summary>A window point in drawn-area pixels (origin top-left, y down); points in the bars fall outside [0, size).</summary>
    public Vector2 ToDrawn(Vector2 window) => new(window.X - X, window.Y - Y);

    public bool Contains(Vector2 window) => window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;

    /// <summary>The largest window of the game's aspect that fits <paramref name="maxWidth"/> × <paramref name="maxHeight"/>, at most the given size.</summary>
    public static (int Width, int Height) WindowFitting(int preferredWidth, int preferredHeight, int maxWidth, int maxHeight)
    {
        if (preferredWidth <= maxWidth && preferredHeight <= maxHeight)
        {
            return (preferredWidth, preferredHeight);
        }

        float scale = MathF.Min(maxWidth / (float)preferredWidth, maxHeight / (float)preferredHeight);
        return (Math.Max(64, (int)(preferredWidth * scale)), Math.Max(64, (int)(preferredHeight * scale)));
    }
}
