using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A body that drifts along the world x axis, optionally for a limited lifetime.</summary>
public sealed class MoveDirection : QuarnBehaviour
{
    private const float Unset = -1f;

    /// <summary>World units per physics step; negative drifts left.</summary>
    public float speed = 0.03f;
    public float speedMax = Unset;

    /// <summary>Seconds of life; unset lives for ever.</summary>
    public float destroyTime = Unset;

    private Body2D _rb = null!;

    protected override void OnStart()
    {
        _rb = Require<Body2D>();
        if (destroyTime > Unset)
        {
            CallLater(nameof(Destroy), destroyTime);
        }

        if (speedMax != Unset)
        {
            speed = World.Random.Range(speed, speedMax);
        }
    }

    protected override void OnFixedStep() => _rb.MoveTo(_rb.Position + new Vector2(speed, 0f));

    public void Destroy() => World.Destroy(Object);
}
