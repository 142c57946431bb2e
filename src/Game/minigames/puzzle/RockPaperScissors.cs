using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The rock-paper-scissors mini-game; the challenger's hand animation calls <see cref="SetHandChall"/>. Its game comes with the later library work.</summary>
public class RockPaperScissors : QuarnBehaviour
{
    public void SetHandChall()
    {
    }
}
