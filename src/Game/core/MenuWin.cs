using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>The win screen: next goes back home (after an interstitial opportunity), where a new map is chosen.</summary>
public sealed class MenuWin : AMenu
{
    [Required]
    public Button bNext = null!;

    private bool _listening;

    protected override void OnStart()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        bNext.Clicked.AddListener(() => quarnManager.adsManager.ShowInterstitial(() => game.state = Game.States.Home, -1, false));
    }
}
