using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The bouncing jumper: every press throws it up afresh, from the ground or in mid-air.</summary>
public sealed class BallGuy : QuarnBehaviour
{
    /// <summary>Newtons over one physics step.</summary>
    private const float Push = 30f;

    private Body2D? _rb;
    private AnimationController _animator = null!;

    protected override void OnStart()
    {
        _rb = Get<Body2D>();
        _animator = Require<AnimationController>();
    }

    public void Jump()
    {
        if (_rb == null)
        {
            return;
        }

        _animator.FireTrigger("Jump");

        // The push's result is set rather than added as a force: a force joins any other added in the same step,
        // so two presses in one frame would throw the ball twice as hard.
        _rb.Velocity = new Vector2(0f, Push / _rb.Mass * WorldTime.FixedDeltaTime);
    }
}
