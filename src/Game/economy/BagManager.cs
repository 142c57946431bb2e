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

/// <summary>Opens, closes and turns the bag in the character's hand.</summary>
public class BagManager : QuarnBehaviour
{
    public void Init(AnimationController? animator, SceneObject? hand)
    {
    }

    public void OpenBag()
    {
    }

    public void CloseBag()
    {
    }

    public void TurnPage(int direction)
    {
    }
}
