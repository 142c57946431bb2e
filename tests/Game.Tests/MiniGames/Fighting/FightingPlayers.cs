using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Fighting;

/// <summary>Attentive players of the fighting games: they look at the screen and press as a person would.</summary>
public static class FightingPlayers
{
    private static readonly List<Bubble> s_bubbles = new();
    private static readonly List<Bamboo> s_bamboos = new();

    /// <summary>Strikes three times a second: five kicks (up held with A), six stamps (down held with A), then punches.</summary>
    public static Action<MiniGameRig> Smasher()
    {
        int strikes = 0;
        int last = -100;
        return rig =>
        {
            int frame = rig.World.Time.FrameCount;
            if (frame - last < 20)
            {
                return;
            }

            last = frame;
            if (strikes < 5)
            {
                rig.MiniGame.UpArrow.Invoke();
            }
            else if (strikes < 11)
            {
                rig.MiniGame.DownArrow.Invoke();
            }

            rig.MiniGame.One.Invoke();
            strikes++;
        };
    }

    /// <summary>
    /// Walks under the lowest falling bubble he can still reach before it lands (at 0.4 units a second), else under
    /// the lowest of all.
    /// </summary>
    public static void Catcher(MiniGameRig rig)
    {
        Swordman swordman = rig.Find<Swordman>();
        float x = swordman.Transform.Position.X;
        float feet = swordman.Transform.Position.Y;
        s_bubbles.Clear();
        rig.MiniGame.Object.CollectInChildren(s_bubbles);
        Bubble? target = null;
        Bubble? lowest = null;
        foreach (Bubble bubble in s_bubbles)
        {
            if (!bubble.Get<CircleCollider2D>()!.Enabled)
            {
                continue;
            }

            Body2D body = bubble.Get<Body2D>()!;
            float height = body.Position.Y - feet;
            float fall = MathF.Max(-body.Velocity.Y, 0.05f);
            bool reachable = MathF.Abs(body.Position.X - x) / 0.4f < height / fall;
            if (reachable && (target == null || bubble.Transform.Position.Y < target.Transform.Position.Y))
            {
                target = bubble;
            }

            if (lowest == null || bubble.Transform.Position.Y < lowest.Transform.Position.Y)
            {
                lowest = bubble;
            }
        }

        Bubble? goal = target ?? lowest;
        if (goal == null)
        {
            return;
        }

        float dx = goal.Transform.Position.X - x;
        if (MathF.Abs(dx) > 0.03f)
        {
            (dx > 0f ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
        }
    }

    /// <summary>Walks to the nearest standing bamboo, turns to it and swings once it is within the sword's reach in front.</summary>
    public static void Cutter(MiniGameRig rig)
    {
        Bushi bushi = rig.Find<Bushi>();
        float x = bushi.Transform.Position.X;
        float facing = bushi.Transform.LocalScale.X < 0f ? -1f : 1f;
        s_bamboos.Clear();
        rig.MiniGame.Object.CollectInChildren(s_bamboos);
        Bamboo? nearest = null;
        foreach (Bamboo bamboo in s_bamboos)
        {
            float at = bamboo.Transform.Position.X;
            bool onScreen = MathF.Abs(at - rig.MiniGame.Transform.Position.X) < 0.95f;
            if (!bamboo.IsCut && onScreen && (nearest == null || MathF.Abs(at - x) < MathF.Abs(nearest.Transform.Position.X - x)))
            {
                nearest = bamboo;
            }
        }

        if (nearest == null || bushi.IsAttacking)
        {
            return;
        }

        float dx = nearest.Transform.Position.X - x;
        bool inFront = dx * facing > 0.04f && dx * facing < 0.2f;
        if (inFront)
        {
            rig.MiniGame.One.Invoke();
        }
        else if (MathF.Abs(dx) < 0.04f)
        {
            // Too close to be in front: step back from it.
            (dx > 0f ? rig.MiniGame.LeftArrow : rig.MiniGame.RightArrow).Invoke();
        }
        else
        {
            (dx > 0f ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
        }
    }
}
