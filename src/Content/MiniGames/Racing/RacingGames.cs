namespace CartridgeDuel.Content.MiniGames;

/// <summary>The steering and racing games' catalog entries, in number order.</summary>
public static class RacingGames
{
    public static readonly MiniGameEntry[] Entries = [GhostGame.Entry, BlobGame.Entry, BounceGame.Entry, RaceGame.Entry];
}
