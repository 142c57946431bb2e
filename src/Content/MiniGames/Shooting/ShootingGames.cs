namespace CartridgeDuel.Content.MiniGames;

/// <summary>The shooting games' catalog entries, in number order.</summary>
public static class ShootingGames
{
    public static readonly MiniGameEntry[] Entries = [SpaceGame.Entry, ZombieGame.Entry, AimGame.Entry, PeeGame.Entry];
}
