/*
 * Pins down the random source: integer ranges leave out their upper bound, float ranges stay
 * within both, and a seed fixes the sequence. Each test builds its sources from fixed seeds, so a
 * failure repeats on the next run. The sequence tests compare what Draw reads, once between
 * sources and once between the sources of two worlds.
 */
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Tests.Core;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    public void Integer_ranges_cover_the_lower_bound_and_exclude_the_upper(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        // 2000 draws over at most six values (-3 to 2) leave practically no chance of missing one.
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(min, max));
        }

        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max)
    {
        var random = new GameRandom(7);

        Assert.Equal(min, random.Range(min, max));
    }

    [Fact]
    public void Float_ranges_stay_inside_both_bounds()
    {
        var random = new GameRandom(3);
        for (int i = 0; i < 10000; i++)
        {
            float value = random.Range(-1f, 2f);
            Assert.InRange(value, -1f, 2f);
        }

        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseed_restarts_it()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        float[] first = Draw(a);

        Assert.Equal(first, Draw(b));
        Assert.NotEqual(first, Draw(c));
        // By now a is 16 draws into its sequence, so only a restart can give the first values
        // again.
        a.Reseed(42);
        Assert.Equal(first, Draw(a));
    }

    [Fact]
    public void The_world_seed_option_seeds_its_random_source()
    {
        using World one = TestWorlds.New(out _, seed: 9);
        using World two = TestWorlds.New(out _, seed: 9);

        Assert.Equal(Draw(one.Random), Draw(two.Random));
    }

    private static float[] Draw(GameRandom random)
    {
        var values = new float[16];
        for (int i = 0; i < values.Length; i++)
        {
            // Alternates floats and integers, so a sequence matches only if both kinds of draw do.
            values[i] = i % 2 == 0 ? random.Value : random.Range(0, 1000);
        }

        return values;
    }
}
