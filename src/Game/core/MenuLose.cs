using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>The lose screen: retry goes back home (after an interstitial opportunity).</summary>
public sealed class MenuLose : AMenu
{
    [Required]
    public Button bRetry = null!;

    private bool _listening;

    protected override void OnStart()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        bRetry.Clicked.AddListener(() => quarnManager.adsManager.ShowInterstitial(() => game.state = Game.States.Home, -1, false));
    }
}
