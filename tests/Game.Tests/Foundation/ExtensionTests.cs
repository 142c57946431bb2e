/*
 * Checks the time formatting and array extensions, the latter for leaving their source array
 * untouched.
 */
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Game.Tests.Foundation;

public sealed class ExtensionTests
{
    /// <summary>
    /// Fractions are cut, not rounded: 75.9 is one minute and 15 whole seconds. Minutes never roll
    /// over into hours, so 6000 seconds give 100.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(75.9f, "01:15")]
    [InlineData(3600f, "60:00")]
    [InlineData(6000f, "100:00")]
    public void Seconds_format_as_minutes_and_seconds_truncated(float seconds, string expected)
    {
        Assert.Equal(expected, seconds.ToStringTime());
    }

    [Theory]
    [InlineData(0, new[] { 2, 3 })]
    [InlineData(1, new[] { 1, 3 })]
    [InlineData(2, new[] { 1, 2 })]
    public void Remove_at_keeps_the_order_of_the_rest(int index, int[] expected)
    {
        int[] source = [1, 2, 3];

        Assert.Equal(expected, source.RemoveAt(index));
        // The result is a new array, so callers must use the return value.
        Assert.Equal([1, 2, 3], source);
    }

    [Fact]
    public void A_shuffled_copy_is_a_permutation_and_leaves_the_source_alone()
    {
        int[] source = Enumerable.Range(0, 20).ToArray();

        int[] shuffled = source.Random();

        Assert.Equal(Enumerable.Range(0, 20), source);
        // Sorting the copy proves nothing was lost or doubled without depending on the random
        // order.
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
    }
}
