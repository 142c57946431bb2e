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

/// <summary>An opponent that roams the town, wears a rank tag and scores during a duel.</summary>
public class Challenger : QuarnBehaviour
{
    public int rank;
    public LookAtConstraint? lookAtConstraint;
    public Picture? arrow;
    public TextLabel? title;
    public bool isMan = true;
    public bool isDefeat;

    public void SetDestination()
    {
    }

    public void WaitFight()
    {
    }

    public void StopAgent(bool stop)
    {
    }

    public void LaunchAnimChallenge()
    {
    }

    public void Challenged()
    {
    }

    public void Playing()
    {
    }

    public void Win()
    {
    }

    public void Lose()
    {
    }

    public void VoiceSound(bool isWin)
    {
    }

    public void ResetDefeat()
    {
    }
}
