using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The tap game: every press swaps the lifter's pose and scores.</summary>
public sealed class MuscleMan : QuarnBehaviour
{
    [Required]
    public SceneObject muscleMan1 = null!;
    [Required]
    public SceneObject muscleMan2 = null!;
    public bool actif;

    protected override void OnStart()
    {
        muscleMan1.SetActive(true);
        muscleMan2.SetActive(false);
    }

    /// <summary>One press, one point; a press during the countdown (the copy has not started) does nothing.</summary>
    public void Muscle()
    {
        if (!HasStarted)
        {
            return;
        }

        this.PlaySound("8bit_Lift", 1f);
        muscleMan1.SetActive(actif);
        actif = !actif;
        muscleMan2.SetActive(actif);
        player.AddPoint();
    }
}
