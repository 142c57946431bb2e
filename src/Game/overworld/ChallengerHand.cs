/*
 * Passes parameterless calls on to the camera rig and the rock-paper-scissors game, keeping no
 * state of its own.
 */
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>Hooks of the opponent's hand animation in the rock-paper-scissors game.</summary>
public class ChallengerHand : QuarnBehaviour
{
    [Required]
    public RockPaperScissors rockPaperScissors = null!;

    /// <summary>
    /// This shake and the micro one repeat the numbers in Cam, so retuning them there changes
    /// nothing here.
    /// </summary>
    public void CamShakeNano() => cam.CamShake(0.1f, 0.025f);

    public void CamShakeMicro() => cam.CamShake(0.15f, 0.05f);

    public void Go() => rockPaperScissors.SetHandChall();
}
