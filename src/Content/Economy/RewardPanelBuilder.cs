using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>The candy reward card: the amount won in big outlined digits, the total, "领取" and "双倍" with a tv icon.</summary>
internal static class RewardPanelBuilder
{
    /// <summary>
    /// Builds the card hidden, through ModalCard.Root, with "0" in both amounts until EarnCoin is
    /// given real ones. EconomyBuilder hangs it under the candy counter's object and ignores the
    /// returned behaviour, so the card's place in that hierarchy matters.
    /// </summary>
    public static EarnCoin Build(Transform parent)
    {
        SceneObject root = ModalCard.Root(parent, "EarnCoin");
        Transform card = ModalCard.Card(root, "reward.title", 1300f);

        Picture candy = UiKit.Icon(card, "CandyIcon", "candy", Palette.Candy);
        // Icon and amount are centred as a pair: the icon's left edge is at -250 - 150 = -400 and
        // the amount's right edge at 140 + 260 = 400.
        UiKit.Place(candy.Object, new Vector2(0.5f, 0f), new Vector2(-250f, 450f), new Vector2(300f, 300f));
        TextLabel won = UiKit.Label(card, "nbCandy", "0", 240f, Palette.Candy, outline: 14f);
        UiKit.Place(won.Object, new Vector2(0.5f, 0f), new Vector2(140f, 450f), new Vector2(520f, 300f));

        Picture totalIcon = UiKit.Icon(card, "TotalIcon", "candy", Palette.Candy);
        UiKit.Place(totalIcon.Object, new Vector2(0.5f, 0f), new Vector2(-130f, 690f), new Vector2(100f, 100f));
        TextLabel total = UiKit.Label(card, "baCandy", "0", 84f, Palette.Ink);
        UiKit.Place(total.Object, new Vector2(0.5f, 0f), new Vector2(60f, 690f), new Vector2(300f, 110f));

        Button reward = UiKit.Button(card, "bReward", "reward.double", "tv", Palette.Take, new Vector2(0.5f, 1f), new Vector2(0f, -360f), new Vector2(760f, 190f));
        Button takeIt = UiKit.Button(card, "bTakeIt", "reward.take", "candy", Palette.Back, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(560f, 150f));

        // Hidden until 2 s after each display, the first one too.
        takeIt.Object.SetActive(false);
        // The two amounts are easy to swap: nbCandy is the large figure just won, baCandy the
        // smaller total below it.
        return root.Add(new EarnCoin { baCandy = total, nbCandy = won, bTakeIt = takeIt, bReward = reward });
    }
}
