using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The per-frame step the steered heroes share: on along their heading, their animation quicker while they move.</summary>
internal static class Glide
{
    private const float MovingAnimation = 1.5f;
    private const float StandingAnimation = 0.75f;

    /// <summary><paramref name="speed"/> is world units per frame; a zero heading stands still.</summary>
    public static void Step(Body2D body, AnimationController animator, Vector2 dir, float speed)
    {
        if (dir != Vector2.Zero)
        {
            body.MoveTo(body.Position + (dir * speed));
            animator.Speed = MovingAnimation;
        }
        else
        {
            animator.Speed = StandingAnimation;
        }
    }
}
