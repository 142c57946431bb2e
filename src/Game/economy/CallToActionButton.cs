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

/// <summary>Hint markers for the first challenge: a direction button and action button One.</summary>
public class CallToActionButton : QuarnBehaviour
{
    public SceneObject? callToAction;
    public Vector3 posCallToActionArrow;
    public Vector3 posCallToActionButton;
    public SceneObject? arr;
    public SceneObject? but;

    public void Check()
    {
    }
}
