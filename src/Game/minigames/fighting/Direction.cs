namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The four headings of the console's arrows.</summary>
public enum Direction
{
    Up,
    Down,
    Right,
    Left,
}
