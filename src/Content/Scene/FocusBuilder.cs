using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The keyboard focus of every card and screen: which button Enter, Space and the gamepad's south button press when
/// the focus was not moved (a higher rank first among those a finger could touch now), and the ring that shows the
/// focus after key use, on a canvas above everything.
/// </summary>
public static class FocusBuilder
{
    private const int RingSortOrder = 200;

    // Reference pixels: the ring's bars lie this far outside the button and are this thick.
    private const float RingGap = 14f;
    private const float RingWidth = 16f;

    // Yellow with a dark halo, so that it reads on the cream cards and on the bright street alike.
    private static readonly Color s_ring = Color.FromHex("#FFD400");

    public static void Bind(World world, QuarnManager quarn, Game game)
    {
        UiFocus focus = UiFocus.Install(world);
        focus.Ring = BuildRing(world);

        // The main choice of each card; its way out ranks below it where both show.
        Rank(game.menuHome?.bPlay, 1);
        Rank(game.menuWin?.bNext, 1);
        Rank(game.menuLose?.bRetry, 1);
        Rank(game.menuHome?.menuRecords?.bClose, 1);
        Rank(quarn.settingManager?.panel?.Transform.Find("SettingsCard")?.Find("bClose")?.Object.Get<Button>(), 1);
        Rank(quarn.adsManager?.screen?.closeButton?.Get<Button>(), 1);

        MenuGame? hud = game.menuGame;
        if (hud == null)
        {
            return;
        }

        // On the street: whatever the probe offers (only one shows at a time), then the bag's next page.
        Rank(hud.bFight, 3);
        Rank(hud.bCollectible, 3);
        Rank(hud.bCollectibleReward, 3);
        Rank(hud.bShop, 3);
        Rank(hud.bTurnPage, 1);

        // The forecast and the reward go on by their plain button ("不，谢谢" or a free "解锁", "领取") once it shows;
        // until then by their advertisement's.
        UnlockPrevision? forecast = hud.Object.FindInChildren<UnlockPrevision>(includeInactive: true);
        Rank(forecast?.bNoThx, 2);
        Rank(forecast?.bUnlock, 1);
        EarnCoin? reward = hud.Object.FindInChildren<EarnCoin>(includeInactive: true);
        Rank(reward?.bTakeIt, 2);
        Rank(reward?.bReward, 1);

        Rank(hud.rouletteUi?.bStop, 3);
        Rank(hud.rouletteUi?.bValidate, 2);
        Rank(hud.rouletteUi?.bRetry, 1);
        Rank(hud.menuSelectGame?.PrefButton?.Get<Button>(), 1);

        // The practice card: "练习" over its way out while it offers a run; its OK once it shows the result.
        Rank(hud.menuPractice?.bPractice, 2);
        Rank(hud.menuPractice?.bClose, 1);
        Rank(hud.menuPractice?.bOk, 2);

        // The shop: the offer in view's purchase, else its advertisement.
        CartContainer? offer = hud.menuShop?.PrefContainer;
        Rank(offer?.Transform.Find("bBuy")?.Object.Get<Button>(), 2);
        Rank(offer?.Transform.Find("bReward")?.Object.Get<Button>(), 1);
    }

    private static void Rank(Button? button, int rank)
    {
        if (button != null)
        {
            button.DefaultRank = rank;
        }
    }

    /// <summary>Four bars around the focused button, drawn over everything and catching no finger.</summary>
    private static UiRect BuildRing(World world)
    {
        Canvas canvas = UiKit.ScreenCanvas(world, "Focus", RingSortOrder);
        SceneObject ring = world.CreateObject("FocusRing", canvas.Transform);
        UiRect rect = ring.Add<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        const float o = RingGap + RingWidth;
        const float g = RingGap;
        Bar(ring, "Top", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-o, -o), new Vector2(o, -g));
        Bar(ring, "Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-o, g), new Vector2(o, o));
        Bar(ring, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-o, -g), new Vector2(-g, g));
        Bar(ring, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(g, -g), new Vector2(o, g));
        ring.SetActive(false);
        return rect;
    }

    /// <summary>A bar stretched along one side of the ring, its edges given from the side's anchors (reference pixels).</summary>
    private static void Bar(SceneObject ring, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 min, Vector2 max)
    {
        SceneObject bar = ring.World.CreateObject(name, ring.Transform);
        UiRect rect = bar.Add<UiRect>();
        rect.Pivot = Vector2.Zero;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SetEdges(min, max);
        bar.Add(new Picture { Color = s_ring, CornerRadius = RingWidth / 2f, HitTarget = false, Shadow = true, ShadowOffset = Vector2.Zero, ShadowSoftness = 12f, ShadowColor = new Color(0.1f, 0.1f, 0.2f, 0.8f) });
    }
}
