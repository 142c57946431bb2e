using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A drop of the pee game's stream: splashes and is gone on the first body it meets, scoring nothing itself.</summary>
public sealed class Pee : QuarnBehaviour, ICollidedHandler2D
{
    public SceneObject? splash;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.KeepCopies(splash, 4);
    }

    public void OnCollided(Contact2D contact)
    {
        if (contact.Body == null)
        {
            return;
        }

        this.SpawnInMiniGame(splash!, Transform.Position, splash!.Transform.Rotation);
        World.Destroy(Object);
    }
}
