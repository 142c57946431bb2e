using System.Numerics;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The zombie game's target: shambles twelve units towards the camera, then is gone; reaching its end costs nothing.</summary>
public sealed class Zombie : QuarnBehaviour
{
    /// <summary>World units walked towards the camera (along local -z).</summary>
    private const float Walk = 12f;

    /// <summary>Largest sideways drift over the walk, world units.</summary>
    private const float Drift = 0.25f;

    // Made once with the zombie, which a pool hands out again: a start in play allocates nothing.
    private readonly Action _end;

    public Zombie() => _end = End;

    protected override void OnStart()
    {
        float r = World.Random.Range(-Drift, Drift);
        int seconds = World.Random.Range(4, 10);
        Tweens.MoveLocal(Transform, Transform.LocalPosition + new Vector3(r, 0f, -Walk), seconds)
            .WithEasing(Easing.Linear)
            .OnDone(_end);
    }

    private void End() => World.Destroy(Object);
}
