using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>
/// The unlock forecast card: the next game's cartridge as a dark silhouette with the same picture filling it from
/// the bottom like a gauge, the percentage counting up, "看广告解锁" with a tv icon (the advertisement unlock; "已拥有!" in its place once the game is the player's) and the "不，谢谢" button (a free unlock's "解锁").
/// </summary>
internal static class ForecastBuilder
{
    /// <summary>The games the forecast hands out, in order: every game of the library that is offered.</summary>
    public static readonly int[] UnlockGames = MiniGameCatalog.OfferedNumbers();

    private static readonly Color s_silhouette = new(0.17f, 0.18f, 0.26f, 0.85f);

    public static UnlockPrevision Build(Transform parent)
    {
        SceneObject root = ModalCard.Root(parent, "UnlockPrevision");
        Transform card = ModalCard.Card(root, "forecast.title", 1700f);

        SceneObject frame = UiKit.Group(card, "Cartridge");
        UiKit.Place(frame, new Vector2(0.5f, 0f), new Vector2(0f, 640f), new Vector2(640f, 640f));
        Picture empty = frame.Add(new Picture { Color = s_silhouette, PreserveAspect = true, HitTarget = false });
        SceneObject fillObj = UiKit.Group(frame.Transform, "Fill");
        Picture filled = fillObj.Add(new Picture
        {
            Color = Palette.White,
            PreserveAspect = true,
            HitTarget = false,
            Fill = PictureFill.Vertical,
            FillOrigin = PictureFillOrigin.Bottom,
        });

        TextLabel percent = UiKit.Label(card, "tPoucentage", "0", 180f, Palette.Play, outline: 12f);
        UiKit.Place(percent.Object, new Vector2(0.5f, 0f), new Vector2(0f, 1080f), new Vector2(700f, 220f));

        Button unlock = UiKit.Button(card, "bUnlock", "forecast.unlock_ad", "tv", Palette.Take, new Vector2(0.5f, 1f), new Vector2(0f, -360f), new Vector2(760f, 190f));
        Button noThx = UiKit.Button(card, "bNoThx", "forecast.no_thanks", "next", Palette.Back, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(620f, 150f));

        TextLabel owned = UiKit.Text(card, "Owned", "offer.owned", 96f, Palette.Take, outline: 6f);
        UiKit.Place(owned.Object, new Vector2(0.5f, 1f), new Vector2(0f, -360f), new Vector2(760f, 190f));
        owned.Object.SetActive(false);

        // Shown 2 s after each display.
        noThx.Object.SetActive(false);
        return root.Add(new UnlockPrevision
        {
            imageGame = empty,
            filledImage = filled,
            tPoucentage = percent,
            bNoThx = noThx,
            tNoThx = UiKit.ButtonLabel(noThx),
            bUnlock = unlock,
            ownedMark = owned.Object,
            UnlockGames = new List<int>(UnlockGames),
        });
    }
}
