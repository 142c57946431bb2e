using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The catch game: one of the two wizards shows at a time, watching its side for falling emeralds.</summary>
public sealed class WizardGame : QuarnBehaviour
{
    [Required]
    public SceneObject wizardLeft = null!;
    [Required]
    public SceneObject wizardRight = null!;

    // Before the duel begins (the copy is plugged but still off) the gamepad's presses do nothing.
    public void WatchRight()
    {
        if (!HasStarted)
        {
            return;
        }

        wizardRight.SetActive(true);
        wizardLeft.SetActive(false);
    }

    public void WatchLeft()
    {
        if (!HasStarted)
        {
            return;
        }

        wizardLeft.SetActive(true);
        wizardRight.SetActive(false);
    }
}
