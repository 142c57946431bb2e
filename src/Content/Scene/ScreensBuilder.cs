/*
 * Builds the home, win and lose screens as groups under the canvas passed in, and returns each
 * one's menu component with its buttons already set. Win and lose share ResultCard, which lays out
 * shade, card, title and text; each then adds its own button to that card. Clicks are not bound
 * here, and of all these objects only the records card is switched off.
 */
using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Scene;

/// <summary>The home, win and lose screens: each a full-screen group of a screen canvas, shown by the state machine.</summary>
public static class ScreensBuilder
{
    public static MenuHome BuildHome(Transform canvas)
    {
        SceneObject root = UiKit.Group(canvas, "MenuHome");
        Picture band = UiKit.Panel(root.Transform, "TitleBand", Palette.Panel.WithAlpha(0.92f), radius: 90f);
        // The band ends at 0.2 × 2688 + 280 = 818 px, about 0.305 of the height. SaveNoticeBuilder
        // places its damaged-save pill just under that, from about 872, so a lower or taller band
        // must move the pill too.
        UiKit.Place(band.Object, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(1080f, 560f));
        TextLabel title = UiKit.Text(band.Transform, "Title", "home.title", 190f, Palette.Fight, outline: 10f);
        UiKit.Place(title.Object, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1000f, 260f));
        TextLabel subtitle = UiKit.Text(band.Transform, "Subtitle", "home.subtitle", 64f, Palette.Ink);
        UiKit.Place(subtitle.Object, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(1000f, 110f));

        Button play = UiKit.Button(root.Transform, "bPlay", "home.play", "play", Palette.Play, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(760f, 240f));
        // Anchored to the top right corner, so the gear keeps its distance from the edges whatever
        // the screen's shape: 45 px from the right and 65 from the top.
        Button setting = UiKit.Button(root.Transform, "bSetting", "", "gear", Palette.Back, new Vector2(1f, 0f), new Vector2(-130f, 150f), new Vector2(170f, 170f));
        Button records = UiKit.Button(root.Transform, "bRecords", MenuRecords.TitleKey, "page", Palette.Bag, new Vector2(0.5f, 0.83f), Vector2.Zero, new Vector2(520f, 170f));
        MenuRecords card = RecordsBuilder.Build(root.Transform);
        // The card is part of the home screen's group, so it would show along with it unless
        // switched off here.
        card.Object.SetActive(false);
        return root.Add(new MenuHome { bPlay = play, bSetting = setting, bRecords = records, menuRecords = card });
    }

    public static MenuWin BuildWin(Transform canvas)
    {
        SceneObject root = ResultCard(canvas, "MenuWin", "win.title", "win.text", Palette.Play);
        // Find depends on the name "Card" that ResultCard gives its panel. The ! only quiets the
        // compiler: after a rename the parent passed on would be null. BuildLose has the same tie.
        Button next = UiKit.Button(root.Transform.Find("Card")!, "bNext", "win.next", "next", Palette.Take, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(680f, 200f));
        return root.Add(new MenuWin { bNext = next });
    }

    public static MenuLose BuildLose(Transform canvas)
    {
        SceneObject root = ResultCard(canvas, "MenuLose", "lose.title", "lose.text", Palette.Back);
        Button retry = UiKit.Button(root.Transform.Find("Card")!, "bRetry", "lose.retry", "retry", Palette.Fight, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(680f, 200f));
        return root.Add(new MenuLose { bRetry = retry });
    }

    private static SceneObject ResultCard(Transform canvas, string name, string title, string line, Engine.Rendering.Color accent)
    {
        SceneObject root = UiKit.Group(canvas, name);
        UiKit.Panel(root.Transform, "Shade", Palette.Shade, radius: 0f, shadow: false);
        Picture card = UiKit.Panel(root.Transform, "Card", Palette.Panel, radius: 90f);
        UiKit.Place(card.Object, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(1040f, 1100f));
        TextLabel heading = UiKit.Text(card.Transform, "Title", title, 200f, accent, outline: 10f);
        UiKit.Place(heading.Object, new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(960f, 280f));
        TextLabel text = UiKit.Text(card.Transform, "Text", line, 64f, Palette.Ink);
        // On the 1100 px card the title ends at 415, this text runs from 450 to 650, and the
        // button the callers add at 0.8 starts at 780.
        UiKit.Place(text.Object, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 200f));
        return root;
    }
}
