using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>
/// The shop's card: the title, the candy balance, a scroll view exactly one offer wide with round next and back
/// buttons at its sides, the line shown when every game is owned, and "关闭". A tap on the shade closes it too.
/// </summary>
internal static class ShopBuilder
{
    private const float CardHeight = 2050f;

    /// <summary>One offer's size; the scroll view's window is exactly this wide, so each step lands on an offer.</summary>
    public static readonly Vector2 OfferSize = new(800f, 1420f);

    /// <summary>Room above and below the offers inside the scroll window, for their shadows (never left and right: the step must stay one offer).</summary>
    private const float Margin = 24f;

    private static readonly Vector2 s_viewCentre = new(0f, 1000f);

    public static MenuShop Build(Transform hud)
    {
        SceneObject root = ModalCard.Root(hud, "MenuShop");
        Picture shade = root.Transform.Find("Shade")!.Object.Get<Picture>()!;
        var closeBack = shade.Object.Add(new Button { Target = shade, Feedback = ButtonFeedback.None });
        Transform card = ModalCard.Card(root, "shop.title", CardHeight);

        Picture wallet = UiKit.Panel(card, "Wallet", Palette.Candy.WithAlpha(0.22f), radius: 55f, shadow: false);
        UiKit.Place(wallet.Object, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(420f, 110f));
        Picture candyIcon = UiKit.Icon(wallet.Transform, "CandyIcon", "candy", Palette.Candy);
        UiKit.Place(candyIcon.Object, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(90f, 90f));
        TextLabel candy = UiKit.Label(wallet.Transform, "tCandy", "0", 76f, Palette.Ink);
        candy.Rect!.Fill(new UiInsets(120f, 0f, 20f, 0f));

        SceneObject viewport = card.Object.World.CreateObject("Offers", card);
        UiKit.Place(viewport, new Vector2(0.5f, 0f), s_viewCentre, OfferSize + new Vector2(0f, 2f * Margin));
        SceneObject content = viewport.World.CreateObject("Content", viewport.Transform);
        UiRect contentRect = content.Add<UiRect>();
        contentRect.AnchorMin = Vector2.Zero;
        contentRect.AnchorMax = new Vector2(0f, 1f);
        contentRect.Pivot = Vector2.Zero;
        contentRect.Size = new Vector2(0f, 0f);
        content.Add(new RowLayout { ChildWidth = OfferSize.X, ChildHeight = OfferSize.Y, FitWidth = true, Padding = new UiInsets(0f, Margin, 0f, Margin) });
        // No glide after a flick: a let-go drag settles on a whole offer instead.
        ScrollView scroll = viewport.Add(new ScrollView { Content = contentRect, Horizontal = true, Vertical = false, Glide = false });
        viewport.Add(new Picture { Color = Palette.Panel.WithAlpha(0f), HitTarget = true });

        TextLabel empty = UiKit.Text(viewport.Transform, "Empty", "shop.all_owned", 80f, Palette.Ink);
        empty.Object.SetActive(false);

        Button back = Round(card, "bBack", "back", -1f);
        Button next = Round(card, "bNext", "next", 1f);
        Button close = UiKit.Button(card, "bClose", "shop.close", "close", Palette.Back, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(560f, 160f));

        return root.Add(new MenuShop
        {
            CloseButton = close,
            CloseBackButton = closeBack,
            NextButton = next,
            BackButton = back,
            ScrollRect = scroll,
            Content = content,
            PrefContainer = OfferBuilder.Build(root.World),
            ListOfGameInShop = ShopCatalog.Build(),
            TCandy = candy,
            EmptyLine = empty.Object,
        });
    }

    /// <summary>A round arrow button in the margin beside the offer, on the side <paramref name="side"/> (-1 left, 1 right).</summary>
    private static Button Round(Transform card, string name, string icon, float side)
    {
        float x = side * ((OfferSize.X / 2f) + 60f);
        Button button = UiKit.Button(card, name, "", icon, Palette.Play, new Vector2(0.5f, 0f), s_viewCentre + new Vector2(x, 0f), new Vector2(110f, 110f));
        button.Object.SetActive(false);
        return button;
    }
}
