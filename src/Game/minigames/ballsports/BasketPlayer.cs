using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The basketball player: bobs up and down for ever and throws the ball he holds at the hoop.</summary>
public sealed class BasketPlayer : QuarnBehaviour
{
    /// <summary>Seconds up, then seconds down.</summary>
    private const float BobTime = 0.5f;

    /// <summary>Newtons over one physics step along his right and up axes.</summary>
    private const float ThrowForward = 55f;
    private const float ThrowUp = 40f;

    /// <summary>Seconds from a throw to the next ball in his hands.</summary>
    private const float ReloadTime = 0.5f;

    private const float GrowTime = 0.125f;
    private const float HandedScale = 0.1f;

    [Required]
    public SceneObject endPos = null!;
    [Required]
    public Body2D ball = null!;
    [Required]
    public SceneObject ballObject = null!;
    [Required]
    public SceneObject ballSpawnPos = null!;

    private Vector3 _baseBallScale;
    private bool _canShoot = true;
    private Action? _ready;

    // Made once, so the endless bob allocates nothing after its first round.
    private Action? _jump;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Thrown balls stay for the rest of the game, so none comes back: these cover the throws of a long duel
        // (one every 0.625 s at the most), made while the console rises.
        this.KeepCopies(ballObject, 48);
    }

    protected override void OnStart()
    {
        _baseBallScale = ball.Transform.LocalScale;
        Jump();
    }

    public void Jump() =>
        Tweens.Move(Transform, endPos.Transform.Position, BobTime).Looping(2, LoopMode.Yoyo).OnDone(_jump ??= Jump);

    public void Shoot()
    {
        // Before the duel begins (the copy is plugged but still off) a press does nothing.
        if (!_canShoot || !HasStarted)
        {
            return;
        }

        ball.Simulated = true;

        // A moving parent carries its children with it, flying bodies too: the thrown ball leaves his hands.
        this.MoveUnderMiniGame(ball.Object);
        _canShoot = false;
        Vector3 push = (ThrowForward * Transform.Right) + (ThrowUp * Transform.Up);
        ball.AddForce(new Vector2(push.X, push.Y));
        CallLater(nameof(NewBall), ReloadTime);
    }

    public void NewBall()
    {
        Transform spawn = ballSpawnPos.Transform;
        SceneObject next = World.Instantiate(ballObject, spawn.Position, spawn.Rotation, Transform);
        next.Transform.LocalScale = new Vector3(HandedScale);
        ball = next.Get<Body2D>()!;
        Tweens.Scale(next.Transform, _baseBallScale, GrowTime).WithEasing(Easing.OutQuad).OnDone(_ready ??= Ready);
    }

    private void Ready() => _canShoot = true;
}
