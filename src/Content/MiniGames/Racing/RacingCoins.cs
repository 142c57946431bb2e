using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The coins of the steering and jumping games and the spawners that bring them out.</summary>
public static class RacingCoins
{
    /// <summary>The games' coin, with its sparkle: it waits <paramref name="lifetime"/> s, drifting <paramref name="drift"/> units a physics step.</summary>
    public static SceneObject Part(MiniGameTemplate t, string name, float lifetime, float drift = 0f) =>
        t.CoinPart(name, RacingArt.Coin, new Vector2(0.08f, 0.08f), t.Effect(name + "Sparkle", RacingArt.Sparkle, 0.25f), drift, lifetime);

    /// <summary>A spawner laying coins anywhere between two corners, every <paramref name="delay"/> to <paramref name="delayMax"/> s.</summary>
    public static Spawner Path(MiniGameTemplate t, string name, SceneObject coin, Vector2 from, Vector2 to, float delay, float delayMax)
    {
        Spawner spawner = t.Add(name, Vector2.Zero).Add<Spawner>();
        spawner.objectToSpawn = coin;
        spawner.delay = delay;
        spawner.delayRandomPlus = delayMax;
        spawner.minPos = new Vector3(Vector2.Min(from, to), 0f);
        spawner.maxPos = new Vector3(Vector2.Max(from, to), 0f);
        return spawner;
    }
}
