using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The player's ship in the ship game: climbs and dives; the walls around it are the scene's.</summary>
public sealed class Ship : QuarnBehaviour
{
    /// <summary>World units per move; each duel draws its own.</summary>
    private float _speed = 0.03f;
    private Body2D _rb = null!;

    protected override void OnStart()
    {
        _speed = World.Random.Range(0.01f, 0.03f);
        _rb = Require<Body2D>();
    }

    public void MoveUp() => Move(_speed);

    public void MoveDown() => Move(-_speed);

    // A press during the countdown (the copy has not started) does nothing.
    private void Move(float dy)
    {
        if (HasStarted)
        {
            _rb.MoveTo(_rb.Position + new Vector2(0f, dy));
        }
    }
}
