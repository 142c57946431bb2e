using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

/// <summary>Attentive players of the steering, jumping and racing games, pressing what a person would press.</summary>
public static class RacingPlayers
{
    private const float Aligned = 0.04f;

    /// <summary>The graveyard's clear columns, between and beside the tombstones.</summary>
    private static readonly float[] s_graveColumns = [-0.9f, 0f, 0.9f];

    private static readonly List<Coin> s_coins = new();

    /// <summary>Holds the arrows that lead to the nearest coin: up or down a clear column, then along the coin's row.</summary>
    public static void GhostHunter(MiniGameRig rig)
    {
        Vector2 ghost = Local(rig, rig.Find<Ghost>().Transform);
        if (Nearest(rig, ghost) is not Vector2 coin)
        {
            return;
        }

        if (MathF.Abs(coin.Y - ghost.Y) < Aligned)
        {
            Across(rig, coin.X - ghost.X);
            return;
        }

        float column = s_graveColumns[0];
        foreach (float x in s_graveColumns)
        {
            if (MathF.Abs(ghost.X - x) + MathF.Abs(x - coin.X) < MathF.Abs(ghost.X - column) + MathF.Abs(column - coin.X))
            {
                column = x;
            }
        }

        if (MathF.Abs(column - ghost.X) < Aligned)
        {
            (coin.Y > ghost.Y ? rig.MiniGame.UpArrow : rig.MiniGame.DownArrow).Invoke();
        }
        else
        {
            Across(rig, column - ghost.X);
        }
    }

    /// <summary>Sends the blob across until it is level with the nearest coin, then up or down to it.</summary>
    public static void Skater(MiniGameRig rig)
    {
        Vector2 blob = Local(rig, rig.Find<Blob>().Transform);
        if (Nearest(rig, blob) is not Vector2 coin)
        {
            return;
        }

        if (MathF.Abs(coin.X - blob.X) >= Aligned)
        {
            Across(rig, coin.X - blob.X);
        }
        else
        {
            (coin.Y > blob.Y ? rig.MiniGame.UpArrow : rig.MiniGame.DownArrow).Invoke();
        }
    }

    /// <summary>
    /// Jumps, at most about six times a second, while the nearest coin still ahead of him is above him and near
    /// enough to meet, and he is not already rising towards it.
    /// </summary>
    public static Action<MiniGameRig> Bouncer()
    {
        float lastPress = float.NegativeInfinity;
        return rig =>
        {
            BallGuy ball = rig.Find<BallGuy>();
            Vector2 at = Local(rig, ball.Transform);
            Vector2? target = null;
            s_coins.Clear();
            rig.MiniGame.Object.CollectInChildren(s_coins);
            foreach (Coin coin in s_coins)
            {
                // A person sees how fast the coins come: their drift, units a physics step.
                float drift = coin.Get<MoveDirection>()!.speed / WorldTime.FixedDeltaTime;
                Vector2 c = Local(rig, coin.Transform) + new Vector2(drift * rig.Lead, 0f);
                if (c.X > at.X - 0.05f && (target == null || c.X < target.Value.X))
                {
                    target = c;
                }
            }

            float now = rig.World.Time.Time + rig.Lead;
            bool rising = ball.Get<Body2D>()!.Velocity.Y > 1f;
            if (target is Vector2 goal && goal.X - at.X < 0.6f && goal.Y > at.Y + 0.05f && !rising && now - lastPress > 0.16f)
            {
                lastPress = now;
                rig.MiniGame.One.Invoke();
            }
        };
    }

    /// <summary>
    /// Taps A <paramref name="tapsPerSecond"/> times a second; a resting runner stops tapping when the bar warns
    /// and waits until it is nearly full again.
    /// </summary>
    public static Action<MiniGameRig> Sprinter(float tapsPerSecond, bool rests)
    {
        float nextTap = 0f;
        bool resting = false;
        return rig =>
        {
            Dino dino = rig.Find<Dino>();
            if (rests)
            {
                resting = resting ? dino.Stamina < 0.95f : dino.danger!.IsSelfActive;
            }

            float now = rig.World.Time.Time + rig.Lead;
            if (!resting && now >= nextTap)
            {
                nextTap = now + (1f / tapsPerSecond) - 0.001f;
                rig.MiniGame.One.Invoke();
            }
        };
    }

    public static Vector2 Local(MiniGameRig rig, Transform t)
    {
        Vector3 d = t.Position - rig.MiniGame.Transform.Position;
        return new Vector2(d.X, d.Y);
    }

    private static void Across(MiniGameRig rig, float dx)
    {
        if (MathF.Abs(dx) >= Aligned / 2f)
        {
            (dx > 0f ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
        }
    }

    private static Vector2? Nearest(MiniGameRig rig, Vector2 from)
    {
        s_coins.Clear();
        rig.MiniGame.Object.CollectInChildren(s_coins);
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        foreach (Coin coin in s_coins)
        {
            Vector2 at = Local(rig, coin.Transform);
            float d = MathF.Abs(at.X - from.X) + MathF.Abs(at.Y - from.Y);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = at;
            }
        }

        return best;
    }
}
