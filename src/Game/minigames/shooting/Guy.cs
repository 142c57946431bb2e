using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The pee game's hero: sends ten drops a second for the whole game; the player only raises or lowers the stream.</summary>
public sealed class Guy : QuarnBehaviour
{
    /// <summary>Seconds between two drops.</summary>
    private const float Period = 0.1f;

    /// <summary>The forward push of every drop, newtons over one physics step.</summary>
    private const float ForceForward = 35f;

    /// <summary>How far each press raises or lowers the upward push; there are no bounds.</summary>
    private const float Step = 2.5f;

    public SceneObject? peePos;
    public SceneObject? pee;

    private float _forceUp = 35f;

    /// <summary>The upward push the next drop gets: what the stream's arc shows.</summary>
    public float ForceUp => _forceUp;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Ten drops a second that live three seconds each, and the splash each leaves where it lands.
        this.KeepCopies(pee, 32);
        this.KeepCopies(pee != null ? pee.Get<Pee>()?.splash : null, 4);
    }

    protected override void OnStart() => Shoot();

    public void Shoot()
    {
        SceneObject drop = this.SpawnInMiniGame(pee!, peePos!.Transform.Position, pee!.Transform.Rotation);
        drop.Get<Body2D>()!.AddForce(new Vector2(ForceForward, _forceUp));
        CallLater(nameof(Shoot), Period);
    }

    public void Up() => _forceUp += Step;

    public void Down() => _forceUp -= Step;
}
