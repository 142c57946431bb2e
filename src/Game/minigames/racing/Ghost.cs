using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The ghost game's hero: every arrow dashes it that way, then it floats on until it bumps into something.</summary>
public sealed class Ghost : QuarnBehaviour, ICollidedHandler2D
{
    private const float BoostFactor = 8f;

    /// <summary>Seconds of dash after each move.</summary>
    private const float BoostTime = 0.125f;

    private Body2D _rb = null!;
    private Vector2 _dir;

    /// <summary>World units per frame.</summary>
    private float _speed = 0.005f;
    private float _baseSpeed;
    private AnimationController _animator = null!;

    protected override void OnStart()
    {
        _rb = Require<Body2D>();
        _animator = Require<AnimationController>();
        _baseSpeed = _speed;
    }

    protected override void OnUpdate() => Glide.Step(_rb, _animator, _dir, _speed);

    public void MoveUp() => Move(new Vector2(0f, 1f));

    public void MoveDown() => Move(new Vector2(0f, -1f));

    public void MoveRight() => Move(new Vector2(1f, 0f));

    public void MoveLeft() => Move(new Vector2(-1f, 0f));

    public void Boost()
    {
        CancelCalls(nameof(NormalSpeed));
        _speed = _baseSpeed * BoostFactor;
        CallLater(nameof(NormalSpeed), BoostTime);
    }

    public void NormalSpeed() => _speed = _baseSpeed;

    // Walls and every other solid stop it; only a move starts it again.
    public void OnCollided(Contact2D contact) => _dir = Vector2.Zero;

    private void Move(Vector2 dir)
    {
        // The pad answers from the plug on: a press in the countdown, before start-up has read the walking
        // speed, would boost from nothing and leave the ghost still for the whole duel.
        if (_rb == null)
        {
            return;
        }

        Boost();
        _dir = dir;
    }
}
