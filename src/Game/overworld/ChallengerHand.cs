using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>Hooks of the opponent's hand animation in the rock-paper-scissors game.</summary>
public class ChallengerHand : QuarnBehaviour
{
    public RockPaperScissors? rockPaperScissors;

    public void CamShakeNano()
    {
    }

    public void CamShakeMicro()
    {
    }

    public void Go()
    {
    }
}
