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
/// Escape closes the topmost card a player may close (an advertisement once its "关闭" shows, the settings panel,
/// the pause card and its question, the records card, the practice card, the forecast once its "不，谢谢" shows,
/// the shop, the bag) by pressing that card's own close button; cards closed only by a choice (the reward, the game
/// selection) hold it; a practice run is stopped by its stop button; with no card open the pause card takes it (on
/// the home screen and the open street), so Escape never leaves a town unasked.
/// </summary>
public static class BackKeyBuilder
{
    public static void Bind(World world, QuarnManager quarn, Game game, PauseMenu? pause = null)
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

        // The cards, topmost first, then the pause button under them all.
        void AddCards(LayeredPress press)
        {
            AddLayer(press, quarn.adsManager!.screen?.panel, quarn.adsManager.screen?.closeButton?.Get<Button>());
            AddLayer(press, settings, settingsCard?.Find("bClose")?.Object.Get<Button>());
            AddLayer(press, pause?.question, pause?.bStay);
            AddLayer(press, pause?.card, pause?.bContinue);
            AddLayer(press, game.menuHome?.menuRecords?.Object, game.menuHome?.menuRecords?.bClose);
            AddLayer(press, forecast?.Object, forecast?.bNoThx);
            AddLayer(press, reward?.Object, null);
            AddLayer(press, hud.menuSelectGame?.Object, null);

            // The practice card closes by its close button while it offers a run and by its OK once it shows one's result.
            AddLayer(press, hud.menuPractice?.bClose.Object, hud.menuPractice?.bClose);
            AddLayer(press, hud.menuPractice?.bOk.Object, hud.menuPractice?.bOk);
            AddLayer(press, hud.menuShop?.Object, hud.menuShop?.CloseButton);
            AddLayer(press, hud.bStopPractice?.Object, hud.bStopPractice);
            AddLayer(press, hud.bCloseBag?.Object, hud.bCloseBag);
        }

        var back = new LayeredPress();
        AddCards(back);
        AddLayer(back, pause?.bPause.Object, pause?.bPause);
        keys.BindPress(Key.Escape, back);
        if (pause == null)
        {
            return;
        }

        var cards = new LayeredPress();
        AddCards(cards);
        pause.escapeCards = cards;

        // The pause key (the gamepad's Start) closes the pause card it opened, opens it where Escape would, and in a
        // duel presses the pad's Start.
        ButtonManager? pad = hud.Object.FindInChildren<ButtonManager>(includeInactive: true);
        var pauseKey = new LayeredPress();
        AddLayer(pauseKey, pause.card, pause.bContinue);
        AddLayer(pauseKey, pause.bPause.Object, pause.bPause);
        AddLayer(pauseKey, pad?.start?.Object, pad?.start);
        keys.BindPress(Key.Pause, pauseKey);
    }

    private static void AddLayer(LayeredPress back, SceneObject? layer, Component? close)
    {
        if (layer != null)
        {
            back.Add(layer, close);
        }
    }
}
