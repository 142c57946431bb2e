using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>The coins of the steering and jumping games and the spawners that bring them out.</summary>
public static class RacingCoins
{
    /// <summary>A coin on the apart layer, so two that overlap never take each other, gone after <paramref name="lifetime"/> s.</summary>
    public static SceneObject Part(MiniGameTemplate t, string name, float lifetime, float drift = 0f)
    {
        SceneObject coin = t.Part(name, apart: true);
        MiniGameTemplate.Paint(coin, RacingArt.Coin, 4);
        MiniGameTemplate.Kinematic(coin);
        MiniGameTemplate.Box(coin, new Vector2(0.08f, 0.08f), trigger: true);
        coin.Add<Coin>().coinEffect = t.Effect(name + "Sparkle", RacingArt.Sparkle, 0.25f);
        MoveDirection move = coin.Add<MoveDirection>();
        move.speed = drift;
        move.destroyTime = lifetime;
        return coin;
    }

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
