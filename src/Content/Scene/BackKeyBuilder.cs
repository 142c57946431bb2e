using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// Escape closes the topmost card a player may close (the settings panel, the forecast once its "不，谢谢" shows,
/// the records card, the practice card, the shop, the bag) by pressing that card's own close button; cards closed only by a choice (an
/// advertisement, the reward, the game selection) hold it; a practice run is stopped by its stop button; with no
/// card open it presses the HUD's back button.
/// </summary>
public static class BackKeyBuilder
{
    public static void Bind(World world, QuarnManager quarn, Game game)
    {
        KeyBindings? keys = world.GetService<KeyBindings>();
        MenuGame? hud = game.menuGame;
        if (keys == null || hud == null)
        {
            return;
        }

        SceneObject? settings = quarn.settingManager!.panel;
        Transform? settingsCard = settings?.Transform.Find("SettingsCard");
        UnlockPrevision? forecast = hud.Object.FindInChildren<UnlockPrevision>(includeInactive: true);
        EarnCoin? reward = hud.Object.FindInChildren<EarnCoin>(includeInactive: true);

        var back = new LayeredPress();
        AddLayer(back, quarn.adsManager!.screen?.panel, null);
        AddLayer(back, settings, settingsCard?.Find("bClose")?.Object.Get<Button>());
        AddLayer(back, game.menuHome?.menuRecords?.Object, game.menuHome?.menuRecords?.bClose);
        AddLayer(back, forecast?.Object, forecast?.bNoThx);
        AddLayer(back, reward?.Object, null);
        AddLayer(back, hud.menuSelectGame?.Object, null);
        // The practice card closes by its close button while it offers a run and by its OK once it shows one's result.
        AddLayer(back, hud.menuPractice?.bClose.Object, hud.menuPractice?.bClose);
        AddLayer(back, hud.menuPractice?.bOk.Object, hud.menuPractice?.bOk);
        AddLayer(back, hud.menuShop?.Object, hud.menuShop?.CloseButton);
        AddLayer(back, hud.bStopPractice?.Object, hud.bStopPractice);
        AddLayer(back, hud.bCloseBag?.Object, hud.bCloseBag);
        AddLayer(back, hud.Object, hud.bBack);
        keys.BindPress(Key.Escape, back);
    }

    private static void AddLayer(LayeredPress back, SceneObject? layer, Component? close)
    {
        if (layer != null)
        {
            back.Add(layer, close);
        }
    }
}
