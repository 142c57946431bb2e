namespace CartridgeDuel.Content.MiniGames;

/// <summary>The reflex and puzzle games' catalog entries, in number order.</summary>
public static class PuzzleGames
{
    public static readonly MiniGameEntry[] Entries = [RockPaperScissorsGame.Entry, ChoiceGame.Entry, CatchGame.Entry, StackGame.Entry];
}
