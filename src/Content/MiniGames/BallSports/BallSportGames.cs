namespace CartridgeDuel.Content.MiniGames;

/// <summary>The ball-sport games' catalog entries, in number order.</summary>
public static class BallSportGames
{
    public static readonly MiniGameEntry[] Entries = [PenaltyGame.Entry, BasketballGame.Entry, BaseballGame.Entry];
}
