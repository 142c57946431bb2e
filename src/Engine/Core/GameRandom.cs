namespace CartridgeDuel.Engine.Core;

/// <summary>
/// The one seeded random source of a world. Integer ranges exclude the upper bound; float ranges include both bounds.
/// An empty integer range [a, a) gives a.
/// </summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>A whole number in [min, max); min itself when max is not above min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number in [min, max], both bounds included.</summary>
    public float Range(float min, float max)
    {
        // Drawing 2^24 + 1 equally likely steps makes both bounds reachable.
        const int steps = 1 << 24;
        float t = _random.Next(steps + 1) / (float)steps;
        return min + ((max - min) * t);
    }

    /// <summary>A number in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
