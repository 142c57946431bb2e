using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>
/// The cartridge shop screen. Its offers come with the shop's own work; until then it opens, says so, and closes
/// again, bringing the HUD's shop shortcut back as the shop does when it closes.
/// </summary>
public class MenuShop : AMenu
{
    public Button? bClose;

    private bool _listening;

    public override void Hide()
    {
        base.Hide();
        game.menuGame!.HideRaccourciShop(false);
    }

    protected override void OnStart()
    {
        if (_listening || bClose == null)
        {
            return;
        }

        _listening = true;
        bClose.Clicked.AddListener(Hide);
    }
}
