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

/// <summary>The player's avatar: walking, the forward probe, the console in its hands and the frame of a duel.</summary>
public class Character : QuarnBehaviour
{
    public float movementSpeed = 4f;
    public SceneObject? screenOverlay;
    public AnimationController? animRight;
    public AnimationController? animLeft;
    [SceneSet]
    private SceneObject? _hand;
    [SceneSet]
    private SceneObject? _winScreen;
    [SceneSet]
    private SceneObject? _looseScreen;
    private Challenger? _challengerTargeted = null;
    public BaseCollectable? Collectable;

    public BagManager? bag { get; set; }

    public Challenger? challengerTargeted => _challengerTargeted;

    /// <summary>Scene set-up of the hands-and-console rig.</summary>
    public SceneObject? Hand
    {
        get => _hand;
        set => _hand = value;
    }

    public SceneObject? WinScreen
    {
        get => _winScreen;
        set => _winScreen = value;
    }

    public SceneObject? LooseScreen
    {
        get => _looseScreen;
        set => _looseScreen = value;
    }

    public void Move(float ratioMovement)
    {
    }

    public void StopMoving()
    {
    }

    public void SetBoolAnim(bool rightHand, string boolAnim, bool boolValue)
    {
    }

    public void EnableAnimChallenge(bool enable)
    {
    }

    public void HideController(bool hide, Action? onComplete)
    {
    }

    public void StopChallenger()
    {
    }

    public void LookChallenger(float time)
    {
    }

    public void PlugCart()
    {
    }

    public void PlugCart(int nbGame)
    {
    }

    public void PlugCart(string name)
    {
    }

    public void SetMiniGame()
    {
    }

    public void SetMiniGame(int nb)
    {
    }

    public void Challenging()
    {
    }

    public void StopChallenging()
    {
    }

    public void WinBattle()
    {
    }

    public void LooseBattle()
    {
    }

    public void ResetBattle()
    {
    }

    public void LoseChallenger()
    {
    }
}
