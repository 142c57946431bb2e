namespace CartridgeDuel.Gameplay.Core;

/// <summary>The challenger's side of a duel's score.</summary>
public sealed partial class Game
{
    public void AddChallengerPoint(int point)
    {
        challengerScore += point;
        menuGame.UpdateChallengerScore();
    }
}
