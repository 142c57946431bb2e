using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Attentive players of the shooting games: they look at the screen and press as a person would.</summary>
public static class ShootingPlayers
{
    private static readonly List<Alien> s_aliens = new();
    private static int s_lastShot = -100;

    /// <summary>Slides under the lowest alien still coming and taps A, at most about six times a second, once under it.</summary>
    public static void Gunner(MiniGameRig rig)
    {
        Transform ship = rig.Find<Spaceship>().Transform;
        s_aliens.Clear();
        rig.MiniGame.Object.CollectInChildren(s_aliens);
        Alien? lowest = null;
        foreach (Alien alien in s_aliens)
        {
            float above = alien.Transform.Position.Y - ship.Position.Y;
            if (above > 3f && alien.Get<BoxCollider3D>()!.Enabled && (lowest == null || alien.Transform.Position.Y < lowest.Transform.Position.Y))
            {
                lowest = alien;
            }
        }

        if (lowest == null)
        {
            return;
        }

        float dx = lowest.Transform.Position.X - ship.Position.X;
        if (MathF.Abs(dx) > 0.6f)
        {
            (dx > 0f ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
        }

        int frame = rig.World.Time.FrameCount;
        if (MathF.Abs(dx) < 1.2f && (frame - s_lastShot > 10 || frame < s_lastShot))
        {
            s_lastShot = frame;
            rig.MiniGame.One.Invoke();
        }
    }
}
