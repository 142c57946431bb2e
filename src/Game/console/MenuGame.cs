using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The in-game HUD: the roaming buttons, the duel's score panel and the battle countdown.</summary>
public sealed class MenuGame : AMenu
{
    public Button? bBack;
    public Button? bFight;
    public Button? bShop;
    public Button? bShopRaccourci;
    public Button? bCollectible;
    public Button? bCollectibleReward;
    public Button? bBag;
    public Button? bCloseBag;
    public Button? bTurnPage;
    public Button? bTurnDownPage;
    public TextLabel? playerScore;
    public TextLabel? challengerScore;
    public SceneObject? challenge;
    public TextLabel? textChrono;
    public MenuCoin? menuCoin;
    public MenuShop? menuShop;
    public RouletteUi? rouletteUi;
    public MenuSelectGame? menuSelectGame;

    private bool _canTurnPage;
    private SceneObject? _bubble;
    private Vector3 _bubbleBaseScale;
    private bool _listening;

    public bool CanTurnPage => _canTurnPage;

    public SceneObject? Bubble => _bubble;

    public Vector3 BubbleBaseScale => _bubbleBaseScale;

    protected override void OnStart()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        _canTurnPage = true;
        _bubble = playerScore?.Transform.Parent?.Object;
        _bubbleBaseScale = _bubble?.Transform.LocalScale ?? Vector3.One;
        bBack!.Clicked.AddListener(() => quarnManager.adsManager!.ShowInterstitial(() => game.state = Game.States.Home, -1, false));
    }

    public void SetupUIBag()
    {
    }

    public void HideRaccourciShop(bool on)
    {
    }

    public void ResetScore()
    {
    }

    public void UpdateScore()
    {
    }

    public void UpdateChallengerScore()
    {
    }

    public void StartChronoBattle()
    {
    }
}
