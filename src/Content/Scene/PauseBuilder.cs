using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The pause button, and the pause card on a screen canvas of its own above the HUD and its cards (40) and below
/// the save notice (90) and the publisher's overlays (100, where the settings panel it opens shows), with its
/// question "离开小镇？" on top of it. All start hidden.
/// </summary>
public static class PauseBuilder
{
    public const int SortOrder = 60;
    public const int ButtonSortOrder = 20;

    // The card's texts, by their names in the game's texts.
    private const string Title = "pause.title";
    private const string Continue = "pause.continue";
    private const string Settings = "pause.settings";
    private const string Home = "pause.home";
    private const string Quit = "pause.quit";
    private const string Question = "pause.leave_question";
    private const string QuestionLine = "pause.leave_line";
    private const string Leave = "pause.leave";
    private const string Stay = "pause.stay";

    private static readonly Vector2 s_buttonSize = new(760f, 190f);

    public static PauseMenu Build(Transform parent)
    {
        World world = parent.Object.World;
        SceneObject root = world.CreateObject("PauseMenu", parent);
        root.Add(new Canvas { Space = CanvasSpace.Screen, SortOrder = SortOrder });

        // Top centre, between the back button and the candy counter, clear of the home screen's title; on a canvas
        // of its own over the screens (10) and under the HUD's cards (40), whose shade covers it as they open.
        Canvas under = UiKit.ScreenCanvas(world, "PauseButton", ButtonSortOrder, root.Transform);
        Button pause = UiKit.Button(under.Transform, "bPause", "", "pause", Palette.PanelDark.WithAlpha(0.6f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(170f, 170f));
        pause.Object.SetActive(false);

        SceneObject card = Card(root.Transform, "PauseCard", Title, 1500f);
        Transform c = card.Transform.Find("Card")!;
        Button resume = UiKit.Button(c, "bContinue", Continue, "play", Palette.Play, new Vector2(0.5f, 0f), new Vector2(0f, 420f), s_buttonSize);
        Button settings = UiKit.Button(c, "bSettings", Settings, "gear", Palette.Back, new Vector2(0.5f, 0f), new Vector2(0f, 660f), s_buttonSize);
        Button home = UiKit.Button(c, "bHome", Home, "back", Palette.Bag, new Vector2(0.5f, 0f), new Vector2(0f, 900f), s_buttonSize);
        Button quit = UiKit.Button(c, "bQuit", Quit, "close", Palette.Fight, new Vector2(0.5f, 0f), new Vector2(0f, 1140f), s_buttonSize);

        SceneObject question = Card(root.Transform, "LeaveQuestion", Question, 900f);
        Transform q = question.Transform.Find("Card")!;
        TextLabel line = UiKit.Text(q, "Text", QuestionLine, 60f, Palette.Ink);
        UiKit.Place(line.Object, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(940f, 140f));
        Button stay = UiKit.Button(q, "bStay", Stay, "play", Palette.Take, new Vector2(0.5f, 0f), new Vector2(-230f, 620f), new Vector2(420f, 190f));
        Button leave = UiKit.Button(q, "bLeave", Leave, "back", Palette.Fight, new Vector2(0.5f, 0f), new Vector2(230f, 620f), new Vector2(420f, 190f));

        resume.DefaultRank = 2;
        stay.DefaultRank = 2;
        leave.DefaultRank = 1;
        card.SetActive(false);
        question.SetActive(false);
        return root.Add(new PauseMenu
        {
            card = card,
            question = question,
            bPause = pause,
            bContinue = resume,
            bSettings = settings,
            bHome = home,
            bQuit = quit,
            bLeave = leave,
            bStay = stay,
        });
    }

    /// <summary>A shade over the whole screen with a rounded card of <paramref name="height"/> reference pixels and its title.</summary>
    private static SceneObject Card(Transform parent, string name, string title, float height)
    {
        SceneObject group = UiKit.Group(parent, name);
        UiKit.Panel(group.Transform, "Shade", Palette.Shade, radius: 0f, shadow: false);
        Picture card = UiKit.Panel(group.Transform, "Card", Palette.Panel, radius: 72f);
        UiKit.Place(card.Object, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040f, height));
        TextLabel heading = UiKit.Text(card.Transform, "Title", title, 110f, Palette.Ink);
        UiKit.Place(heading.Object, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(900f, 160f));
        return group;
    }
}
