using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The first level's hint overlay, removed at the first drag.</summary>
public class TutoGame : QuarnBehaviour
{

}
