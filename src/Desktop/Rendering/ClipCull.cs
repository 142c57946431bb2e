using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Whether a widget lies so far outside its clip (an offer scrolled out of the shop's window) that drawing it would
/// colour no pixel, so its calls can be skipped. What a widget draws may reach past its rectangle (a shadow, an
/// outline, a line of text wider than its label), so only a widget more than its own size away from the clip on
/// some side counts as outside. Kept free of raylib so it can be checked headless.
/// </summary>
public static class ClipCull
{
    public static bool IsOutside(UiBounds bounds, UiBounds clip)
    {
        if (clip.Width <= 0f || clip.Height <= 0f)
        {
            return true;
        }

        float margin = MathF.Max(bounds.Width, bounds.Height);
        return bounds.Right + margin < clip.Left
            || bounds.Left - margin > clip.Right
            || bounds.Bottom + margin < clip.Top
            || bounds.Top - margin > clip.Bottom;
    }
}
