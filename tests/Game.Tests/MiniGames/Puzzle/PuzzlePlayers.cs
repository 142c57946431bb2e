using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Attentive scripted players of the reflex and puzzle games, pressing only the gamepad's events.</summary>
public static class PuzzlePlayers
{
    private static readonly List<Emerald> s_gems = new();
    private static readonly List<Snaper> s_snapers = new();

    /// <summary>How far under the hands, past where the catch could still land, an emerald counts as dropped.</summary>
    private const float DroppedPast = 0.05f;

    /// <summary>The arrow that gives each symbol: ← rock, ↑ paper, → scissors.</summary>
    public static GameEvent Arrow(MiniGameRig rig, int symbol) => symbol switch
    {
        RockPaperScissors.RockSymbol => rig.MiniGame.LeftArrow,
        RockPaperScissors.PaperSymbol => rig.MiniGame.UpArrow,
        _ => rig.MiniGame.RightArrow,
    };

    /// <summary>Answers every reveal at once with the symbol that beats it.</summary>
    public static void Hands(MiniGameRig rig)
    {
        RockPaperScissors game = rig.Find<RockPaperScissors>();
        if (game.CanPlay)
        {
            Arrow(rig, (game.ChallengerSymbol + 1) % 3).Invoke();
        }
    }

    /// <summary>Selects the option the hint shows and strikes, as soon as a monster stands.</summary>
    public static void Chooser(MiniGameRig rig)
    {
        MonsterGame game = rig.Find<MonsterGame>();
        if (!game.CanKill)
        {
            return;
        }

        if (game.Selection != game.ValueToKill)
        {
            (game.ValueToKill == 1 ? rig.MiniGame.LeftArrow : rig.MiniGame.RightArrow).Invoke();
        }

        rig.MiniGame.One.Invoke();
    }

    /// <summary>
    /// Turns to the lane of the emerald that reaches the wizards' hands first, and keeps facing one that has reached
    /// them until it is caught (it vanishes a moment later) or has plainly dropped past.
    /// </summary>
    public static void Catcher(MiniGameRig rig)
    {
        WizardGame game = rig.Find<WizardGame>();
        float hands = game.wizardRight.Transform.Position.Y + game.wizardRight.Get<BoxCollider2D>()!.Offset.Y;
        Emerald? next = null;
        float soonest = float.MaxValue;
        s_gems.Clear();
        rig.MiniGame.Object.CollectInChildren(s_gems);
        foreach (Emerald gem in s_gems)
        {
            float distance = gem.Transform.Position.Y - hands;
            float v = -gem.rb.Velocity.Y;
            if (gem.Caught || distance < -(v * Wizard.CatchDelay) - DroppedPast)
            {
                continue;
            }

            // Falling from speed v under a steady pull a: distance = v t + a t² / 2; one at the hands already comes first.
            float a = 9.81f * gem.rb.GravityScale;
            float t = distance <= 0f ? distance / MathF.Max(v, 0.01f) : (MathF.Sqrt((v * v) + (2f * a * distance)) - v) / a;
            if (t < soonest)
            {
                soonest = t;
                next = gem;
            }
        }

        if (next != null)
        {
            (next.Transform.Position.X < game.Transform.Position.X ? rig.MiniGame.LeftArrow : rig.MiniGame.RightArrow).Invoke();
        }
    }

    /// <summary>Lines the falling slab up over the top of the tower, then pushes it down.</summary>
    public static void Stacker(MiniGameRig rig)
    {
        TowerGame game = rig.Find<TowerGame>();
        Snaper? top = Top(rig);
        if (game.blocControlled == null || top == null)
        {
            return;
        }

        float dx = top.Transform.Position.X - game.blocControlled.Transform.Position.X;
        if (MathF.Abs(dx) > 0.015f)
        {
            (dx < 0f ? rig.MiniGame.LeftArrow : rig.MiniGame.RightArrow).Invoke();
        }
        else
        {
            rig.MiniGame.DownArrow.Invoke();
        }
    }

    /// <summary>The tower's top: the one block whose snap is still open.</summary>
    public static Snaper? Top(MiniGameRig rig)
    {
        s_snapers.Clear();
        rig.MiniGame.Object.CollectInChildren(s_snapers);
        return s_snapers.Find(s => s._canSnap);
    }
}
