using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The penalty kicker: turns the aim a degree at a time and kicks the ball along it, then lays the next one.</summary>
public sealed class Shooter : QuarnBehaviour
{
    /// <summary>Degrees either side of the starting aim.</summary>
    private const int MaxAim = 35;

    /// <summary>Newtons over one physics step, along the pivot's down axis.</summary>
    private const float KickForce = 50f;

    /// <summary>Seconds from the kick until the next ball is laid.</summary>
    private const float ReloadTime = 1f;

    private const float GrowTime = 0.5f;
    private const float LaidScale = 0.1f;
    private const float BallScale = 0.5f;

    [Required]
    public SceneObject ballObject = null!;
    [Required]
    public Body2D ball = null!;
    [Required]
    public SceneObject pivot = null!;

    private AnimationController _animator = null!;
    private int _rotValue;
    private Vector3 _ballBasePos;
    private bool _canShoot = true;
    private Action? _ready;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A kicked ball comes back only when it scores; a missed one stays, so these cover the kicks of a long duel
        // (one every 1.5 s at the most).
        this.KeepCopies(ballObject, 32);
    }

    protected override void OnStart()
    {
        _animator = Require<AnimationController>();
        _ballBasePos = ball.Transform.Position;
    }

    // Before the duel begins (the copy is plugged but still off) the gamepad's presses do nothing.
    public void MoveLeft()
    {
        if (_rotValue > MaxAim - 1 || !HasStarted)
        {
            return;
        }

        _rotValue++;
        pivot.Transform.LocalEulerAngles += new Vector3(0f, 0f, 1f);
    }

    public void MoveRight()
    {
        if (_rotValue < -MaxAim + 1 || !HasStarted)
        {
            return;
        }

        _rotValue--;
        pivot.Transform.LocalEulerAngles += new Vector3(0f, 0f, -1f);
    }

    public void Shoot()
    {
        if (!_canShoot || !HasStarted)
        {
            return;
        }

        _canShoot = false;
        _animator.SetFlag("Action", true);
        Vector3 up = pivot.Transform.Up;
        ball.AddForce(-KickForce * new Vector2(up.X, up.Y));
        CallLater(nameof(EndShoot), ReloadTime);
    }

    public void EndShoot()
    {
        _animator.SetFlag("Action", false);
        SceneObject next = this.SpawnInMiniGame(ballObject, _ballBasePos, ballObject.Transform.Rotation);
        next.Transform.LocalScale = new Vector3(LaidScale);
        ball = next.Get<Body2D>()!;
        Tweens.Scale(next.Transform, BallScale, GrowTime).WithEasing(Easing.OutQuad).OnDone(_ready ??= Ready);
    }

    private void Ready() => _canShoot = true;
}
