namespace CartridgeDuel.Gameplay.Economy;

/// <summary>
/// Where the shop's scroll rests: offer i of n sits at i × step of the normalized position (step = 1 / (n - 1)).
/// A drag lets go onto the nearest whole offer (a flick onto the next one its way); next and back from between two
/// offers go to the next whole one in that direction.
/// </summary>
public static class OfferScroll
{
    /// <summary>Within this share of a step of a whole offer the position counts as resting on it (float sums of tween steps).</summary>
    private const float Tolerance = 0.02f;

    /// <summary>Seconds of travel a release's speed is carried on for, before the nearest offer is taken: a quick flick of about a third of an offer a tenth of a second long reaches the next one.</summary>
    private const float FlickSeconds = 0.25f;

    public static int Nearest(float position, float step, int count) =>
        step > 0f ? Clamp((int)MathF.Round(position / step), count) : 0;

    /// <summary>The offer a drag let go at <paramref name="position"/> with <paramref name="speed"/> (normalized per second) rests on.</summary>
    public static int Released(float position, float speed, float step, int count) =>
        Nearest(position + (speed * FlickSeconds), step, count);

    /// <summary>The next whole offer from <paramref name="position"/> in <paramref name="direction"/> (1 on, -1 back), kept inside the row.</summary>
    public static int Next(float position, float step, int count, int direction)
    {
        if (step <= 0f)
        {
            return 0;
        }

        float at = position / step;
        int from = direction > 0 ? (int)MathF.Floor(at + Tolerance) : (int)MathF.Ceiling(at - Tolerance);
        return Clamp(from + Math.Sign(direction), count);
    }

    public static int Clamp(int index, int count) => Math.Clamp(index, 0, Math.Max(0, count - 1));
}
