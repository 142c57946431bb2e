using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>The home screen: play (after an interstitial opportunity), settings, the practice records, and the no-internet notice.</summary>
public sealed class MenuHome : AMenu
{
    [Required]
    public Button bPlay = null!;
    [Required]
    public Button bSetting = null!;
    public Button? bRecords;
    public MenuRecords? menuRecords;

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
        bPlay.Clicked.AddListener(() => quarnManager.adsManager.ShowInterstitial(() => game.state = Game.States.Playing, -1, false));
        bSetting.Clicked.AddListener(() => quarnManager.settingManager.Show());
        if (bRecords != null && menuRecords != null)
        {
            bRecords.Clicked.AddListener(menuRecords.Display);
        }
    }

    /// <summary>Leaving home closes the records card, so that it does not wait open for the next visit.</summary>
    public override void Hide()
    {
        if (menuRecords != null && menuRecords.Object.IsSelfActive)
        {
            menuRecords.Hide();
        }

        base.Hide();
    }

    protected override void OnAfterUpdate()
    {
        if (!quarnManager.adsManager.IsInterstitialOrRewardedVisible())
        {
            quarnManager.noInternetManager.CheckInternet();
        }
    }
}
