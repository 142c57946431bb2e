using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>The economy's screens inside the HUD: the candy counter (with the reward panel and the unlock forecast), the game selection menu with its roulette button, and the shop.</summary>
public static class EconomyBuilder
{
    /// <summary>
    /// The counter's pill at the top right; the reward card and the forecast hang under the same object so the
    /// counter finds them, and draw on canvases of their own above the HUD.
    /// </summary>
    public static MenuCoin BuildCandyCounter(Transform hud)
    {
        SceneObject root = UiKit.Group(hud, "MenuCoin");
        Picture pill = UiKit.Panel(root.Transform, "CandyPill", Palette.Panel.WithAlpha(0.95f), radius: 70f);
        UiKit.Place(pill.Object, new Vector2(1f, 0f), new Vector2(-250f, 150f), new Vector2(400f, 140f));
        Picture icon = UiKit.Icon(pill.Transform, "CandyIcon", "candy", Palette.Candy);
        UiKit.Place(icon.Object, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(100f, 100f));
        TextLabel count = UiKit.Label(pill.Transform, "Count", "0", 84f, Palette.Ink, outline: 0f);
        count.Rect!.Fill(new UiInsets(130f, 0f, 20f, 0f));

        RewardPanelBuilder.Build(root.Transform);
        ForecastBuilder.Build(root.Transform);
        return root.Add(new MenuCoin { baCandy = count });
    }

    /// <summary>The selection card: a grid of cartridge buttons, built from <see cref="MenuSelectGame.PrefButton"/> on each display.</summary>
    public static MenuSelectGame BuildSelectMenu(Transform hud)
    {
        SceneObject root = ModalCard.Root(hud, "MenuSelectGame");
        Transform card = ModalCard.Card(root, "select.title", 1900f);
        // The grid grows downwards with the games and scrolls inside its window once it outgrows the card.
        SceneObject viewport = UiKit.Group(card, "Viewport");
        viewport.Get<UiRect>()!.Fill(new UiInsets(60f, 250f, 60f, 260f));
        SceneObject content = viewport.World.CreateObject("Content", viewport.Transform);
        UiRect contentRect = content.Add<UiRect>();
        contentRect.AnchorMin = Vector2.Zero;
        contentRect.AnchorMax = new Vector2(1f, 0f);
        contentRect.Pivot = new Vector2(0.5f, 0f);
        contentRect.Size = Vector2.Zero;
        content.Add(new GridLayout
        {
            CellSize = new Vector2(280f, 280f),
            Spacing = new Vector2(40f, 110f),
            Columns = 3,
            FitHeight = true,
        });
        viewport.Add(new ScrollView { Content = contentRect, Horizontal = false, Vertical = true });
        viewport.Add(new Picture { Color = Palette.Panel.WithAlpha(0f), HitTarget = true });

        Button roulette = UiKit.Button(card, "bRoulette", "select.roulette", "retry", Palette.Shop, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(560f, 160f));
        return root.Add(new MenuSelectGame { PrefButton = BuildButtonTemplate(root), Content = content, bRoulette = roulette, gameNames = MiniGameCatalog.Names() });
    }

    /// <summary>The shop's card with its offers of the games not owned yet.</summary>
    public static MenuShop BuildShop(Transform hud) => ShopBuilder.Build(hud);

    private static SelectGameButton BuildButtonTemplate(SceneObject menu)
    {
        SceneObject template = menu.World.CreateTemplate("SelectGameButton");
        template.Add<UiRect>();
        var picture = template.Add(new Picture { Color = Palette.White, PreserveAspect = true, CornerRadius = 36f, Shadow = true });
        template.Add(new Button { Target = picture });

        // The name sits in the gap under the picture, outside the button's own square.
        TextLabel title = UiKit.Label(template.Transform, "Name", string.Empty, 52f, Palette.Ink);
        UiKit.Place(title.Object, new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(320f, 80f));
        title.Wrap = false;
        return template.Add(new SelectGameButton { title = title });
    }
}
