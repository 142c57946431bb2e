using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The roulette's controls.</summary>
public class RouletteUi : QuarnBehaviour
{

}
