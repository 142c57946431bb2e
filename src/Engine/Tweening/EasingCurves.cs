/*
 * Turns elapsed fraction into eased progress with one switch over closed formulas; the bounce has
 * its own method because it picks its formula by range. Nothing is stored and t is not clamped, so
 * the curves are meant for t from 0 to 1.
 */
namespace CartridgeDuel.Engine.Tweening;

/// <summary>Evaluates the easing curves. Every curve gives 0 at 0 and 1 at 1; the back curves overshoot in between.</summary>
public static class EasingCurves
{
    // The usual overshoot of the back curves: about 10 % past the end value.
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Easing easing, float t)
    {
        switch (easing)
        {
            case Easing.InQuad:
                return t * t;
            case Easing.OutQuad:
                return t * (2f - t);
            case Easing.InOutQuad:
                // The halves meet at t = 0.5, where both formulas give 0.5.
                return t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t));
            case Easing.InCubic:
                return t * t * t;
            case Easing.OutCubic:
                float u = 1f - t;
                return 1f - (u * u * u);
            case Easing.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - (4f * (1f - t) * (1f - t) * (1f - t));
            case Easing.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Easing.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Easing.InOutSine:
                return (1f - MathF.Cos(t * MathF.PI)) / 2f;
            case Easing.InBack:
                // Dips below 0 first: t = 0.5 gives 0.25 * (1.35079 - 1.70158), about -0.088.
                return t * t * (((BackOvershoot + 1f) * t) - BackOvershoot);
            case Easing.OutBack:
                float b = t - 1f;
                return 1f + (b * b * (((BackOvershoot + 1f) * b) + BackOvershoot));
            case Easing.OutBounce:
                return Bounce(t);
            default:
                // Linear ends here, as does a value outside the enum.
                return t;
        }
    }

    // Four parabolic arcs of falling height, the last one ending at 1.
    private static float Bounce(float t)
    {
        // k is span squared, so an offset of 1 / span from an arc's centre gives exactly 1.
        const float k = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
        {
            return k * t * t;
        }

        if (t < 2f / span)
        {
            // Centres t on the arc's low point, 0.75; at either border the offset is 0.5 / span,
            // giving 0.25 + 0.75 = 1, so the arcs join without a jump.
            t -= 1.5f / span;
            return (k * t * t) + 0.75f;
        }

        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return (k * t * t) + 0.9375f;
        }

        t -= 2.625f / span;
        return (k * t * t) + 0.984375f;
    }
}
