namespace CartridgeDuel.Engine.Core;

/// <summary>Steps a world at a fixed delta, for tests, replays and benchmarks.</summary>
public static class WorldRunning
{
    public const float DefaultDelta = 1f / 60f;

    public static void RunFrames(this World world, int frames, float delta = DefaultDelta)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(delta);
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public static void RunSeconds(this World world, float seconds, float delta = DefaultDelta)
    {
        int frames = (int)MathF.Ceiling((seconds / delta) - 1e-4f);
        world.RunFrames(frames, delta);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> pass; true if it held.</summary>
    public static bool RunUntil(this World world, Func<bool> condition, float maxSeconds, float delta = DefaultDelta)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / delta);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            world.Step(delta);
        }

        return condition();
    }
}
