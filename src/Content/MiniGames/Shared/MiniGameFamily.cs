namespace CartridgeDuel.Content.MiniGames;

/// <summary>The kinds of mini-game, one folder of templates (and of behaviours) each.</summary>
public enum MiniGameFamily
{
    First,
    Shooting,
    Racing,
    BallSports,
    Fighting,
    Puzzle,
}
