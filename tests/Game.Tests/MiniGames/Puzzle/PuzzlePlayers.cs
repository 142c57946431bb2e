using CartridgeDuel.Engine.Events;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Attentive scripted players of the reflex and puzzle games, pressing only the gamepad's events.</summary>
public static class PuzzlePlayers
{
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
}
