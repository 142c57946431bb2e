using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The in-game HUD.</summary>
public sealed class MenuGame : AMenu
{
    public Button? bBack;
    public MenuCoin? menuCoin;

    private bool _listening;

    protected override void OnStart()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        bBack!.Clicked.AddListener(() => quarnManager.adsManager!.ShowInterstitial(() => game.state = Game.States.Home, -1, false));
    }
}
