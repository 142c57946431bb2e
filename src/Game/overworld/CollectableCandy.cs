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

/// <summary>A candy pick-up: adds its candy at once.</summary>
public class CollectableCandy : BaseCollectable
{
    public int nbCandy;

    public override void TakeIt()
    {
    }
}
