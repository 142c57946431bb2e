/*
 * Checks easing curves by value at their start, midpoint and end, and samples the bounce curve
 * along its whole length.
 */
using CartridgeDuel.Engine.Tweening;

namespace CartridgeDuel.Engine.Tests.Tweening;

public sealed class EasingCurvesTests
{
    /// <summary>
    /// At 0.5, InQuad gives 0.5 squared, or 0.25, and OutQuad mirrors it to 0.75. The Back curves
    /// leave the range on purpose: InBack dips below 0 and OutBack passes 1.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.5f)]
    [InlineData(Easing.InQuad, 0.25f)]
    [InlineData(Easing.OutQuad, 0.75f)]
    [InlineData(Easing.InOutQuad, 0.5f)]
    [InlineData(Easing.InCubic, 0.125f)]
    [InlineData(Easing.OutCubic, 0.875f)]
    [InlineData(Easing.InOutCubic, 0.5f)]
    [InlineData(Easing.InSine, 0.29289f)]
    [InlineData(Easing.OutSine, 0.70711f)]
    [InlineData(Easing.InOutSine, 0.5f)]
    [InlineData(Easing.InBack, -0.08770f)]
    [InlineData(Easing.OutBack, 1.08770f)]
    [InlineData(Easing.OutBounce, 0.765625f)]
    public void Curves_start_at_zero_pass_their_midpoint_and_end_at_one(Easing easing, float half)
    {
        Assert.Equal(0f, EasingCurves.Evaluate(easing, 0f), 4);
        Assert.Equal(half, EasingCurves.Evaluate(easing, 0.5f), 4);
        Assert.Equal(1f, EasingCurves.Evaluate(easing, 1f), 4);
    }

    [Fact]
    public void Bounce_never_dips_below_zero_or_above_one()
    {
        for (int i = 0; i <= 100; i++)
        {
            float v = EasingCurves.Evaluate(Easing.OutBounce, i / 100f);
            // The small excess allows for float rounding near 1.
            Assert.InRange(v, 0f, 1.0001f);
        }
    }
}
