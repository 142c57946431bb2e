namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The car-smashing fighter's stance, and the height a strike lands at on the car.</summary>
public enum Direction
{
    Up = 0,
    Middle = 1,
    Down = 2,
    Floor = 3,
}
