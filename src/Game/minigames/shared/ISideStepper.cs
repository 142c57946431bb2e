namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A behaviour that walks with a <see cref="SideStepWalker"/>: the walker schedules these two operations on it.</summary>
public interface ISideStepper
{
    /// <summary>Calls the walker's <see cref="SideStepWalker.StopMoving"/>.</summary>
    void StopMoving();

    /// <summary>Calls the walker's <see cref="SideStepWalker.EndAttack"/>.</summary>
    void EndAttack();
}
