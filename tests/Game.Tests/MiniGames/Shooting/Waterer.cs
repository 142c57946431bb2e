using System.Numerics;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// An attentive player of the pee game: it reads the stream's lift from its arc (it moves 2.5 a press), works out
/// the lift whose arc meets the nearest fly where the fly will be, and holds up or down until the stream gets there.
/// </summary>
public sealed class Waterer
{
    /// <summary>A drop's speed forward and its fall, as the template makes them: 35 × 0.02 / 0.5 and 9.81 × 0.25.</summary>
    private const float Forward = 1.4f;
    private const float Gravity = 2.4525f;

    /// <summary>Lift per unit of upward speed: mass / step, 0.5 / 0.02.</summary>
    private const float LiftPerSpeed = 25f;

    /// <summary>A fly's average drift, world units per second.</summary>
    private const float FlyDrift = 0.275f;

    private readonly List<Fly> _flies = new();

    public void Play(MiniGameRig rig)
    {
        Guy guy = rig.Find<Guy>();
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
        float t = to.X / (Forward + FlyDrift);
        float wanted = (to.Y + (Gravity * t * t / 2f)) / t * LiftPerSpeed;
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
