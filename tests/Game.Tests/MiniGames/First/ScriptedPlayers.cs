using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Attentive players that look at the screen and press the mini-game's buttons as a person would.</summary>
public static class ScriptedPlayers
{
    private static readonly List<Mover> s_movers = new();
    private static readonly List<EnemyShip> s_enemies = new();
    private static readonly List<Coin> s_apples = new();

    /// <summary>Taps A five times a second, as an attentive thumb does.</summary>
    public static Action<MiniGameRig> Tapper()
    {
        int frame = 0;
        return rig =>
        {
            if (frame++ % 12 == 0)
            {
                rig.MiniGame.One.Invoke();
            }
        };
    }

    /// <summary>A cactus's roll, world units a second: 0.01 a physics step of 0.02 s.</summary>
    private const float CactusSpeed = 0.5f;

    /// <summary>The snake's crawl, world units a second: 0.015 a frame at 60 frames a second.</summary>
    private const float SnakeSpeed = 0.9f;

    /// <summary>
    /// How far off an apple's line the head may pass and still eat it: the head's box (0.09) meets the apple's
    /// (0.1) under 0.095 apart, so 0.06 leaves a third of that to spare.
    /// </summary>
    private const float OnTheLine = 0.06f;

    /// <summary>
    /// Hops when a cactus will be a hand's breadth or so away as the hop starts. The hop lasts 0.85 s, in which a
    /// cactus rolls 0.425: from 0.16 (the boxes touch nearer) to 0.265 ahead it is past him when he lands; hopping as
    /// the gap drops under 0.2 keeps 0.04 to spare on the near side and 0.065 on the far one, which a press that
    /// lands a little late or early (0.075 s, 0.0375 of roll) still keeps.
    /// </summary>
    public static void Jumper(MiniGameRig rig)
    {
        float x = rig.Find<Cowboy>().Transform.Position.X;
        s_movers.Clear();
        rig.MiniGame.Object.CollectInChildren(s_movers);
        foreach (Mover mover in s_movers)
        {
            float gap = mover.Transform.Position.X - x - (CactusSpeed * rig.Lead);
            if (gap > 0.16f && gap < 0.2f)
            {
                rig.MiniGame.One.Invoke();
            }
        }
    }

    /// <summary>Holds up or down to line the ship up with the nearest enemy still ahead of it.</summary>
    public static void Pilot(MiniGameRig rig)
    {
        Transform ship = rig.Find<Ship>().Transform;
        s_enemies.Clear();
        rig.MiniGame.Object.CollectInChildren(s_enemies);
        EnemyShip? nearest = null;
        foreach (EnemyShip enemy in s_enemies)
        {
            float ahead = enemy.Transform.Position.X - ship.Position.X;
            if (ahead > 0.1f && (nearest == null || ahead < nearest.Transform.Position.X - ship.Position.X))
            {
                nearest = enemy;
            }
        }

        if (nearest == null)
        {
            return;
        }

        float dy = nearest.Transform.Position.Y - ship.Position.Y;
        if (dy > 0.02f)
        {
            rig.MiniGame.UpArrow.Invoke();
        }
        else if (dy < -0.02f)
        {
            rig.MiniGame.DownArrow.Invoke();
        }
    }

    /// <summary>
    /// Heads for the nearest apple: across first, then up or down, one press per turn; it reckons from where the head
    /// will be when the press lands.
    /// </summary>
    public static void SnakeCharmer(MiniGameRig rig)
    {
        Transform head = rig.Find<Snake>().Transform;
        Vector3 at = head.Position + (head.Up * (SnakeSpeed * rig.Lead));
        s_apples.Clear();
        rig.MiniGame.Object.CollectInChildren(s_apples);
        Coin? nearest = null;
        float best = float.MaxValue;
        foreach (Coin apple in s_apples)
        {
            float d = MathF.Abs(apple.Transform.Position.X - at.X) + MathF.Abs(apple.Transform.Position.Y - at.Y);
            if (d < best)
            {
                best = d;
                nearest = apple;
            }
        }

        if (nearest == null)
        {
            return;
        }

        float dx = nearest.Transform.Position.X - at.X;
        float dy = nearest.Transform.Position.Y - at.Y;
        if (MathF.Abs(dx) > OnTheLine)
        {
            (dx > 0f ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
        }
        else
        {
            (dy > 0f ? rig.MiniGame.UpArrow : rig.MiniGame.DownArrow).Invoke();
        }
    }
}
