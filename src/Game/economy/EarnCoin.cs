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

/// <summary>The reward panel after a won duel.</summary>
public class EarnCoin : AMenu
{
    public TextLabel? baCandy;
    public TextLabel? nbCandy;
    public Button? bTakeIt;
    public Button? bReward;

    public void InitWinCandy()
    {
    }

    public void WinCandy(int multiplicate)
    {
    }
}
