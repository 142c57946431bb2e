using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// An attentive player of the pee game: it reads the stream's lift from its arc (it moves 2.5 a press), works out
/// the lift whose arc meets the nearest fly where the fly will be, and holds up or down until the stream gets there.
/// It knows the arc's shape as a person who has watched it does: from the drop the game makes.
/// </summary>
public sealed class Waterer
{
    /// <summary>The boy's forward push of every drop, newtons over one physics step.</summary>
    private const float Push = 35f;

    /// <summary>A fly's average drift, world units per second.</summary>
    private const float FlyDrift = 0.275f;

    private readonly List<Fly> _flies = new();

    public void Play(MiniGameRig rig)
    {
        Guy guy = rig.Find<Guy>();
        Body2D drop = guy.pee!.Get<Body2D>()!;

        // A push over one step gives the drop push × step / mass units a second; gravity pulls it at its own scale.
        float liftPerSpeed = drop.Mass / WorldTime.FixedDeltaTime;
        float forward = Push / liftPerSpeed;
        float gravity = -rig.World.GetService<Physics2DWorld>()!.Settings.Gravity.Y * drop.GravityScale;
        Vector3 from = guy.peePos!.Transform.Position;
        _flies.Clear();
        rig.MiniGame.Object.CollectInChildren(_flies);
        Fly? nearest = null;
        foreach (Fly fly in _flies)
        {
            float ahead = fly.Transform.Position.X - from.X;
            if (ahead > 0.25f && ahead < 1.8f && (nearest == null || ahead < nearest.Transform.Position.X - from.X))
            {
                nearest = fly;
            }
        }

        if (nearest == null)
        {
            return;
        }

        Vector3 to = nearest.Transform.Position - from;
        float t = to.X / (forward + FlyDrift);
        float wanted = (to.Y + (gravity * t * t / 2f)) / t * liftPerSpeed;
        if (wanted > guy.ForceUp + 1.25f)
        {
            rig.MiniGame.UpArrow.Invoke();
        }
        else if (wanted < guy.ForceUp - 1.25f)
        {
            rig.MiniGame.DownArrow.Invoke();
        }
    }
}
