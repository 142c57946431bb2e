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

/// <summary>The touch steering controller and the player's duel score.</summary>
public class Player : QuarnBehaviour
{
    public static float MIN_PAN_DISTANCE = 0.025f;
    public static float MAX_PAN_DISTANCE = 0.1f;

    public bool canFight;

    public bool IsControllable { get; set; } = true;

    public int score { get; set; }

    public Character? character { get; set; }

    public void AddPoint()
    {
        score++;
    }

    public void Loose()
    {
    }

    public void ResetCharacterBattle()
    {
    }

    public void WinCandy()
    {
    }

    public void OpenBag()
    {
    }

    public void CloseBag()
    {
    }
}
