using System.Numerics;
using CartridgeDuel.Content.Economy;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The HUD of the Playing state on the portrait canvas (reference pixels, y down): back, bag and shop shortcut along
/// the top with the candy counter, the offered fight, shop and take buttons in the middle, the score panel and the
/// countdown, and the gamepad over the console's own buttons at the bottom.
/// </summary>
public static partial class HudBuilder
{
    private static readonly Vector2 s_topLeft = new(0f, 0f);
    private static readonly Vector2 s_topRight = new(1f, 0f);
    // Below the face and name tag of a challenger at fighting range, above the lowered console.
    private static readonly Vector2 s_offered = new(0.5f, 0.7f);
    private static readonly Vector2 s_offeredSize = new(620f, 220f);
    private static readonly Vector2 s_smallSize = new(330f, 150f);

    public static MenuGame Build(Transform canvas)
    {
        SceneObject root = UiKit.Group(canvas, "MenuGame");
        var hud = new MenuGame
        {
            bBack = UiKit.Button(root.Transform, "bBack", "hud.back", "back", Palette.Back, s_topLeft, new Vector2(195f, 150f), s_smallSize),
            bBag = UiKit.Button(root.Transform, "bBag", "hud.bag", "bag", Palette.Bag, s_topLeft, new Vector2(195f, 330f), s_smallSize),
            bCloseBag = UiKit.Button(root.Transform, "bCloseBag", "hud.close_bag", "close", Palette.Fight, s_topLeft, new Vector2(195f, 330f), s_smallSize),
            bShopRaccourci = UiKit.Button(root.Transform, "bShopRaccourci", "hud.shop_shortcut", "shop", Palette.Shop, s_topRight, new Vector2(-215f, 330f), s_smallSize),
            bTurnDownPage = UiKit.Button(root.Transform, "bTurnDownPage", "hud.page_prev", "back", Palette.Play, new Vector2(0f, 0.62f), new Vector2(195f, 0f), s_smallSize),
            bTurnPage = UiKit.Button(root.Transform, "bTurnPage", "hud.page_next", "next", Palette.Play, new Vector2(1f, 0.62f), new Vector2(-195f, 0f), s_smallSize),
            // Where the back button stands while roaming: it is hidden from the practice press to the run's end.
            bStopPractice = UiKit.Button(root.Transform, "bStopPractice", "hud.stop_practice", "close", Palette.Fight, s_topLeft, new Vector2(195f, 150f), s_smallSize),
            bFight = UiKit.Button(root.Transform, "bFight", "hud.fight", "fight", Palette.Fight, s_offered, Vector2.Zero, s_offeredSize),
            bShop = UiKit.Button(root.Transform, "bShop", "hud.shop", "shop", Palette.Shop, s_offered, Vector2.Zero, s_offeredSize),
            bCollectible = UiKit.Button(root.Transform, "bCollectible", "hud.take", "hand", Palette.Take, s_offered, Vector2.Zero, s_offeredSize),
            bCollectibleReward = UiKit.Button(root.Transform, "bCollectibleReward", "hud.collect", "tv", Palette.Candy, s_offered, Vector2.Zero, s_offeredSize),
        };

        hud.tFight = UiKit.ButtonLabel(hud.bFight);
        hud.fightOutline = hud.tFight.OutlineWidth;
        BuildMarker(root.Transform);
        BuildScorePanel(root.Transform, hud);
        BuildGamepad(root.Transform);
        BuildHint(root.Transform);
        hud.textChrono = BuildChrono(root.Transform);
        hud.menuCoin = EconomyBuilder.BuildCandyCounter(root.Transform);
        hud.menuSelectGame = EconomyBuilder.BuildSelectMenu(root.Transform);
        hud.menuShop = EconomyBuilder.BuildShop(root.Transform);
        hud.rouletteUi = RouletteBuilder.BuildButtons(root.Transform);
        PracticeBuilder.BuildPicks(root.Transform);
        hud.menuPractice = PracticeBuilder.BuildCard(root.Transform);
        KeepMarkerUnderCards(root.Transform);

        SetInitialVisibility(hud);
        return root.Add(hud);
    }

    // Roaming with the bag closed: the probe offers fight, shop and take; score panel and countdown wait for a duel.
    private static void SetInitialVisibility(MenuGame hud)
    {
        hud.bCloseBag!.Object.SetActive(false);
        hud.bTurnPage!.Object.SetActive(false);
        hud.bTurnDownPage!.Object.SetActive(false);
        hud.bStopPractice!.Object.SetActive(false);
        hud.bFight!.Object.SetActive(false);
        hud.bShop!.Object.SetActive(false);
        hud.bCollectible!.Object.SetActive(false);
        hud.bCollectibleReward!.Object.SetActive(false);
        hud.challenge!.SetActive(false);
        hud.textChrono!.Object.SetActive(false);
        hud.menuPractice!.Object.SetActive(false);
    }

    private static void BuildHint(Transform hud)
    {
        Picture panel = UiKit.Panel(hud, "TutoGame", Palette.Panel.WithAlpha(0.92f), radius: 60f);
        KeepMarkerClearOf(hud, panel.Object);
        // Below the horizon, where the marker over a challenger's head never is, and just above the offered fight button (0.7 ± 110).
        UiKit.Place(panel.Object, new Vector2(0.5f, 0.615f), Vector2.Zero, new Vector2(900f, 200f));
        panel.HitTarget = false;
        Picture hand = UiKit.Icon(panel.Transform, "Hand", "hand", Palette.Candy);
        UiKit.Place(hand.Object, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(140f, 140f));
        TextLabel text = UiKit.Text(panel.Transform, "Text", "hud.drag_hint", 76f, Palette.Ink);
        text.Rect!.Fill(new UiInsets(190f, 0f, 30f, 0f));
        panel.Object.Add<TutoGame>();
    }
}
