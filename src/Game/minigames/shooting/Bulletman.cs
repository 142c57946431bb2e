using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The aim game's gunner: fires eight projectiles a second for the whole game; the player only turns the aim.</summary>
public sealed class Bulletman : QuarnBehaviour
{
    /// <summary>Seconds between two projectiles.</summary>
    private const float Period = 0.125f;

    /// <summary>How far each press turns the aim; the direction is never normalised, so its length changes as it turns.</summary>
    private const float Turn = 0.05f;

    public BulletDirection? bullet;
    public SceneObject? shootPos;

    private Vector2 _direction = new(1f, 1f);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Eight shots a second, each gone within a couple of seconds.
        this.KeepCopies(bullet?.Object, 16);
    }

    protected override void OnStart() => Shoot();

    public void Shoot()
    {
        SceneObject copy = this.SpawnInMiniGame(bullet!.Object, shootPos!.Transform.Position, bullet.Transform.Rotation);
        copy.Get<BulletDirection>()!.direction = _direction;
        CallLater(nameof(Shoot), Period);
    }

    public void AimUp() => _direction = new Vector2(_direction.X - Turn, _direction.Y + Turn);

    public void AimDown() => _direction = new Vector2(_direction.X + Turn, _direction.Y - Turn);
}
