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

/// <summary>Repeats its button's click every frame while a finger holds it, and drives a hand animation flag.</summary>
public class ContinuousPressure : QuarnBehaviour
{
    public string nameBoolAnim = "";
    public bool animRightHand;
}
