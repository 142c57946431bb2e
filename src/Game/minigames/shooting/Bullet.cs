using System.Numerics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The space game's shot: flies straight up for two seconds and brings down the first alien it enters.</summary>
public sealed class Bullet : QuarnBehaviour, ITriggerEnteredHandler3D
{
    /// <summary>Seconds a bullet that meets nothing lives.</summary>
    private const float LifeTime = 2f;

    /// <summary>World units per second, upwards.</summary>
    private const float Speed = 20f;

    protected override void OnStart() => CallLater(nameof(Destroy), LifeTime);

    protected override void OnUpdate() => Transform.Position += new Vector3(0f, Speed, 0f) * World.Time.DeltaTime;

    public void OnTriggerEntered(Contact3D contact)
    {
        Alien? alien = contact.Body != null ? contact.Body.Object.Get<Alien>() : null;
        BoxCollider3D? box = alien != null ? alien.Get<BoxCollider3D>() : null;

        // A box already off is an alien already hit, maybe by another bullet earlier in this same step's reports.
        if (alien == null || box == null || !box.Enabled)
        {
            return;
        }

        box.Enabled = false;
        alien.Die();
        player.AddPoint();
        World.DestroyNow(Object);
    }

    public void Destroy() => World.Destroy(Object);
}
