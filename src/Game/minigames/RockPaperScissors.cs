/*
 * Adds no state or lifecycle hooks of its own: service lookup on creation and quit handling come
 * from QuarnBehaviour, and calling SetHandChall changes nothing.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The rock-paper-scissors mini-game.</summary>
public class RockPaperScissors : QuarnBehaviour
{
    public void SetHandChall()
    {
    }
}
