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

    /// <summary>Hops when a cactus is a hand's breadth away.</summary>
    public static void Jumper(MiniGameRig rig)
    {
        float x = rig.Find<Cowboy>().Transform.Position.X;
        s_movers.Clear();
        rig.MiniGame.Object.CollectInChildren(s_movers);
        foreach (Mover mover in s_movers)
        {
            float gap = mover.Transform.Position.X - x;
            if (gap > 0.08f && gap < 0.16f)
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

    /// <summary>Heads for the nearest apple: across first, then up or down, one press per turn.</summary>
    public static void SnakeCharmer(MiniGameRig rig)
    {
        Transform head = rig.Find<Snake>().Transform;
        s_apples.Clear();
        rig.MiniGame.Object.CollectInChildren(s_apples);
        Coin? nearest = null;
        float best = float.MaxValue;
        foreach (Coin apple in s_apples)
        {
            float d = Manhattan(apple.Transform, head);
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

        float dx = nearest.Transform.Position.X - head.Position.X;
        float dy = nearest.Transform.Position.Y - head.Position.Y;
        if (MathF.Abs(dx) > 0.03f)
        {
            (dx > 0f ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
        }
        else
        {
            (dy > 0f ? rig.MiniGame.UpArrow : rig.MiniGame.DownArrow).Invoke();
        }
    }

    private static float Manhattan(Transform a, Transform b) =>
        MathF.Abs(a.Position.X - b.Position.X) + MathF.Abs(a.Position.Y - b.Position.Y);
}
