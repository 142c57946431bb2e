namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The car's parts: the index of each in the car's health table, its broken looks and its breaking step.</summary>
public enum CarPart
{
    Roof = 0,
    Body = 1,
    Capot = 2,
    Wheels = 3,
}
