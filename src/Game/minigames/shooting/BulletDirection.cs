using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A projectile of the aim game: keeps the direction it was given, for two seconds.</summary>
public sealed class BulletDirection : QuarnBehaviour
{
    /// <summary>Seconds of flight.</summary>
    private const float LifeTime = 2f;

    public Vector2 direction = new(1f, 1f);

    /// <summary>World units per physics step per unit of the direction's length.</summary>
    private float _speed = 0.01f;
    private Body2D _rb = null!;

    protected override void OnStart()
    {
        _rb = Require<Body2D>();
        CallLater(nameof(Destroy), LifeTime);
    }

    protected override void OnFixedStep() => _rb.MoveTo(_rb.Position + (direction * _speed));

    public void Destroy() => World.Destroy(Object);
}
