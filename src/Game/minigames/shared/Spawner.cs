using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>Creates copies of a template at random offsets, on a fixed period or after random delays.</summary>
public sealed class Spawner : QuarnBehaviour
{
    /// <summary>Marks a fixed period in <see cref="delayRandomPlus"/>.</summary>
    private const float FixedPeriod = -1f;

    /// <summary>
    /// Seconds of the longest duel: a copy without a lifetime may stay for the rest of the game (a bamboo once cut),
    /// so as many are made ahead as such a duel spawns.
    /// </summary>
    private const float LongestDuel = 45f;

    /// <summary>The most copies made ahead, whatever the lifetime and period say; more are made if play needs them.</summary>
    private const int MostKeptCopies = 32;

    [Required]
    public SceneObject objectToSpawn = null!;
    public float delay;
    public float delayRandomPlus = FixedPeriod;
    public Vector3 minPos;
    public Vector3 maxPos;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.KeepCopies(objectToSpawn, CopiesAliveAtOnce());
    }

    /// <summary>As many copies as can be alive at once: the template's lifetime (else a long duel) over the shortest period, and one more.</summary>
    private int CopiesAliveAtOnce()
    {
        Lifetime? lifetime = objectToSpawn != null ? objectToSpawn.Get<Lifetime>() : null;
        float lives = lifetime != null ? lifetime.seconds : LongestDuel;
        return delay <= 0f ? MostKeptCopies : Math.Min(MostKeptCopies, (int)MathF.Ceiling(lives / delay) + 1);
    }

    protected override void OnStart()
    {
        if (delayRandomPlus != FixedPeriod)
        {
            CallLater(nameof(Spawn), 0f);
        }
        else
        {
            CallRepeating(nameof(Spawn), 0f, delay);
        }
    }

    public void Spawn()
    {
        // x, then y, then z: the draws' order is part of a seeded replay.
        float x = World.Random.Range(minPos.X, maxPos.X);
        float y = World.Random.Range(minPos.Y, maxPos.Y);
        float z = World.Random.Range(minPos.Z, maxPos.Z);
        this.SpawnInMiniGame(objectToSpawn, Transform.Position + new Vector3(x, y, z), Transform.Rotation);
        if (delayRandomPlus > FixedPeriod)
        {
            CallLater(nameof(Spawn), World.Random.Range(delay, delayRandomPlus));
        }
    }
}
