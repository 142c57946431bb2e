namespace CartridgeDuel.Content.MiniGames;

/// <summary>The first four games' catalog entries, in number order.</summary>
public static class FirstGames
{
    public static readonly MiniGameEntry[] Entries = [TapGame.Entry, JumpGame.Entry, ShipGame.Entry, SnakeGame.Entry];
}
