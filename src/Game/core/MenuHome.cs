/*
 * Connects the play and settings buttons, and asks for a connection check after each update while
 * no ad is visible.
 */
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>The home screen: play (after an interstitial opportunity), settings, and the no-internet notice.</summary>
public sealed class MenuHome : AMenu
{
    [Required]
    public Button bPlay = null!;
    [Required]
    public Button bSetting = null!;

    /// <summary>
    /// Keeps a repeated start from adding the listeners twice, which would make one click act
    /// twice.
    /// </summary>
    private bool _listening;

    protected override void OnStart()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        // Playing begins when the ads manager runs this callback, not at the click itself.
        bPlay.Clicked.AddListener(() => quarnManager.adsManager.ShowInterstitial(() => game.state = Game.States.Playing, -1, false));
        bSetting.Clicked.AddListener(() => quarnManager.settingManager.Show());
    }

    protected override void OnAfterUpdate()
    {
        if (!quarnManager.adsManager.IsInterstitialOrRewardedVisible())
        {
            quarnManager.noInternetManager.CheckInternet();
        }
    }
}
