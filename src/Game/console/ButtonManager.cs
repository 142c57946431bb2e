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

/// <summary>The on-screen gamepad: its eight buttons raise the current mini-game's events.</summary>
public class ButtonManager : QuarnBehaviour
{
    public Button? upArrow;
    public Button? rightArrow;
    public Button? leftArrow;
    public Button? downArrow;
    public Button? one;
    public Button? two;
    public Button? select;
    public Button? start;

    public bool HasMiniGame() => game.miniGame != null;
}
