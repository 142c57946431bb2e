/*
 * Builds the two HUD parts of practice: a hidden modal card for MenuPractice, and a layer of
 * transparent buttons for BagPicks. Both methods only create and place widgets, then hand them to
 * the behaviour that drives them. The picks follow the slot order of a bag page, so their count
 * and indices must agree with BagBuilder.
 */
using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>Practice on the HUD: the card that offers a run and shows its result, and the touch targets over the bag's cartridges.</summary>
public static class PracticeBuilder
{
    public static MenuPractice BuildCard(Transform hud)
    {
        SceneObject root = ModalCard.Root(hud, "MenuPractice");
        Transform card = ModalCard.Card(root, MenuPractice.PracticeKey, 1500f);
        // ModalCard.Card returns only the card, so the title is looked up by the object names
        // given there; renaming "TitleBand" or "Title" breaks this line.
        TextLabel title = card.Find("TitleBand")!.Find("Title")!.Object.Get<TextLabel>()!;

        SceneObject frame = UiKit.Group(card, "Cartridge");
        UiKit.Place(frame, new Vector2(0.5f, 0f), new Vector2(0f, 500f), new Vector2(460f, 460f));
        Picture cart = frame.Add(new Picture { Color = Palette.White, PreserveAspect = true, HitTarget = false });

        TextLabel line = UiKit.Label(card, "Line", string.Empty, 96f, Palette.Ink, outline: 0f);
        UiKit.Place(line.Object, new Vector2(0.5f, 0f), new Vector2(0f, 850f), new Vector2(960f, 130f));
        TextLabel subline = UiKit.Label(card, "Subline", string.Empty, 68f, Palette.Back);
        UiKit.Place(subline.Object, new Vector2(0.5f, 0f), new Vector2(0f, 975f), new Vector2(960f, 100f));

        var buttonSize = new Vector2(440f, 180f);
        Button practice = UiKit.Button(card, "bPractice", MenuPractice.PracticeKey, "play", Palette.Take, new Vector2(0.5f, 1f), new Vector2(230f, -170f), buttonSize);
        Button close = UiKit.Button(card, "bClose", "practice.close", "close", Palette.Back, new Vector2(0.5f, 1f), new Vector2(-230f, -170f), buttonSize);
        // Centred and 560 wide (-280 to 280), this button covers parts of the other two, which
        // span -450 to -10 and 10 to 450. It is an alternative to that pair, not a third choice
        // beside it.
        Button ok = UiKit.Button(card, "bOk", "practice.ok", "next", Palette.Take, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(560f, 180f));

        return root.Add(new MenuPractice
        {
            title = title,
            line = line,
            subline = subline,
            cart = cart,
            bPractice = practice,
            bClose = close,
            bOk = ok,
            gameNames = MiniGameCatalog.Names(),
        });
    }

    /// <summary>One invisible button per slot of a bag page, placed each frame over its cartridge while the bag is open.</summary>
    public static BagPicks BuildPicks(Transform hud)
    {
        SceneObject root = UiKit.Group(hud, "BagPicks");
        // Sized by the same PageStride as the page's cartouches, so pick j stands for slot j.
        var picks = new Button[BagManager.PageStride];
        for (int j = 0; j < picks.Length; j++)
        {
            SceneObject obj = root.World.CreateObject("Pick" + j, root.Transform);
            obj.Add<UiRect>().Fill();
            // Alpha 0 keeps the face unseen, while HitTarget still lets it receive the touches for
            // its button.
            Picture face = obj.Add(new Picture { Color = Palette.White.WithAlpha(0f), HitTarget = true });
            picks[j] = obj.Add(new Button { Target = face });
        }

        return root.Add(new BagPicks { picks = picks });
    }
}
