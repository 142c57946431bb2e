using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>Creates copies of a template at random offsets, on a fixed period or after random delays.</summary>
public sealed class Spawner : QuarnBehaviour
{
    /// <summary>Marks a fixed period in <see cref="delayRandomPlus"/>.</summary>
    private const float FixedPeriod = -1f;

    /// <summary>Copies made ahead: enough for the spawn rates and lifetimes of the catalog's spawners; more are made if needed.</summary>
    private const int KeptCopies = 8;

    [Required]
    public SceneObject objectToSpawn = null!;
    public float delay;
    public float delayRandomPlus = FixedPeriod;
    public Vector3 minPos;
    public Vector3 maxPos;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.KeepCopies(objectToSpawn, KeptCopies);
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
