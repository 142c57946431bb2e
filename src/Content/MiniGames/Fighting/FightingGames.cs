namespace CartridgeDuel.Content.MiniGames;

/// <summary>The fighting games' catalog entries, in number order.</summary>
public static class FightingGames
{
    public static readonly MiniGameEntry[] Entries = [CarGame.Entry, BubbleGame.Entry, BambooGame.Entry];
}
