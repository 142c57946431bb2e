/*
 * Builds the game's scene for one language, brings up one screen, and measures the labels on it
 * without drawing anything. Build creates the world, Open puts it into the state the screen needs,
 * and Reveal then switches on the widgets and texts that would not normally show together. Each
 * visible label goes through Variants, which lists the texts it may hold, and Fault, which
 * measures each one with Fit. The countdown prompts are measured by the same Fit, but from text
 * tables alone, with no world.
 */
using CartridgeDuel.Content;
using CartridgeDuel.Content.Fonts;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Desktop.Fonts;
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Desktop.Tests.Rendering;

/// <summary>
/// Every screen and card of the game, built in each language and opened the way the game opens it: each shown
/// label's text, measured with the shipped font as the renderer fits it, stays in its box at no less than the
/// size it may shrink to.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class LabelFitTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Rasterising the font is done once, on first use, and shared by the cases. The advances are
    /// for glyphs at UiFont.AtlasSize, and Fit scales them to the size being tried.
    /// </summary>
    private static readonly Lazy<Dictionary<int, float>> s_advances = new(() =>
    {
        using FontRaster raster = FontRaster.Make(GameFont.LoadBytes(), UiFont.AtlasSize);
        return raster.Advances();
    });

    /// <summary>
    /// These names are keys into the switches of Open and Reveal. "home" and "street" need no case
    /// in Open, as they are what shows before and after play starts. A new name without a case
    /// there would measure the plain street.
    /// </summary>
    private static readonly string[] s_screens =
    [
        "home", "records", "settings", "pause", "leave", "street", "duel", "win", "lose", "shop", "reward", "forecast",
        "select", "practice", "bag", "notices",
    ];

    public static TheoryData<string, string> ScreensByLanguage()
    {
        var data = new TheoryData<string, string>();
        foreach (string screen in s_screens)
        {
            data.Add(screen, GameTexts.Chinese);
            data.Add(screen, GameTexts.English);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensByLanguage))]
    public void Every_label_of_the_screen_fits_its_box(string screen, string language)
    {
        using World world = Build(language);
        Open(world, screen);
        // One second of frames lets whatever Open started play out. Reveal has to come after it,
        // and no frame may run between Reveal and the measuring, or the game's own code could hide
        // or rewrite what was forced on.
        world.RunFrames(60, Frame);
        Reveal(world, screen);

        var labels = new List<TextLabel>();
        foreach (SceneObject root in world.Scene.RootObjects)
        {
            root.CollectInChildren(labels);
        }

        var faults = new List<string>();
        int measured = 0;
        foreach (TextLabel label in labels)
        {
            // The collected labels can include hidden ones, so visibility is checked through the
            // whole chain of parents.
            if (label.Object.IsActiveInHierarchy && label.Text.Length > 0)
            {
                measured++;
                foreach (string text in Variants(label))
                {
                    string? fault = Fault(label, text);
                    if (fault != null)
                    {
                        faults.Add(fault);
                    }
                }
            }
        }

        // Without this, a screen that failed to show anything would pass for having no faults.
        Assert.True(measured > 0, "nothing shown on " + screen);
        // Faults are gathered first and reported together, so one run lists every label that needs
        // work.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, string> PromptsByLanguage()
    {
        var data = new TheoryData<string, string>();
        foreach (MiniGameEntry entry in MiniGameCatalog.Entries)
        {
            data.Add(entry.Prompt.TextKey, GameTexts.Chinese);
            data.Add(entry.Prompt.TextKey, GameTexts.English);
        }

        return data;
    }

    // The countdown's large prompt: 150 of the screen's 160 pixels wide, one line, at least a sixth of its 128 tall.
    [Theory]
    [MemberData(nameof(PromptsByLanguage))]
    public void Every_prompt_fits_the_screen_on_one_line_at_a_sixth_of_its_height(string key, string language)
    {
        TextCatalog texts = Tables(language);
        // The starting size comes from the designed text for the key, while the text measured
        // below is the one of the language under test.
        float size = MiniGameHint.TextPixels(MiniGameHint.DesignedText(texts, key));

        float fitted = Fit(texts.Get(key), size, MiniGameHint.MinTextPixels, 150f, 38f, wrap: false, out int lines, out float widest);

        Assert.Equal(1, lines);
        // Width and size are both checked, since a prompt could meet one by failing the other:
        // narrow enough only when shrunk too far, or tall enough only when too wide.
        Assert.True(widest <= 150.01f, $"{texts.Get(key)}: {widest:0.0} px wide");
        Assert.True(fitted >= MiniGameHint.MinTextPixels - 0.01f, $"{texts.Get(key)}: {fitted:0.0} px tall");
    }

    private static World Build(string language)
    {
        // The fixed seed keeps runs alike. The services are added before GameScene.Build, so that
        // code running during the build can find them, and ForRun sets the language for this
        // world.
        var world = new World(new WorldOptions { Seed = 5, ScreenWidth = 540, ScreenHeight = 1163 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = AdsMode.Off });
        world.AddService(new LanguageOptions { ForRun = language });
        GameScene.Build(world);
        world.RunFrames(3, Frame);
        return world;
    }

    private static void Open(World world, string screen)
    {
        Gameplay.Core.Game game = world.Scene.FindComponent<Gameplay.Core.Game>()!;
        // The screens named here belong to the state before play. The others need the game in
        // Playing, with ten frames for that change to take effect before their menus are opened.
        if (screen is not ("home" or "records" or "settings" or "notices"))
        {
            game.state = Gameplay.Core.Game.States.Playing;
            world.RunFrames(10, Frame);
        }

        // Every game owned, so that the choice, the bag and the records list every name; the shop keeps offers.
        DataManager data = world.Scene.FindComponent<DataManager>()!;
        // Runs before the switch, so a menu that reads the data when displayed sees these games.
        // The shop gets only 1 and 2; the other screens get 1 up to the catalog's last number.
        for (int n = 1; n < (screen == "shop" ? 3 : MiniGameCatalog.Count); n++)
        {
            data.AddGames(n);
        }

        switch (screen)
        {
            case "records":
                Find<MenuRecords>(world).Display();
                break;
            case "settings":
                Find<SettingManager>(world).Show();
                break;
            case "pause":
                Find<PauseMenu>(world).Open();
                break;
            case "leave":
                // The question is switched on by itself, without opening the pause menu first.
                Find<PauseMenu>(world).question.SetActive(true);
                break;
            case "duel":
                ShowAll(world, "Challenge", "TextChrono", "Gamepad");
                break;
            case "win":
                Find<MenuWin>(world).Display();
                break;
            case "lose":
                Find<MenuLose>(world).Display();
                break;
            case "bag":
                Find<Gameplay.Economy.BagManager>(world).OpenBag();
                break;
            case "shop":
                Find<Gameplay.Economy.MenuShop>(world).Display();
                break;
            case "reward":
                Find<Gameplay.Economy.EarnCoin>(world).Object.SetActive(true);
                break;
            case "forecast":
                Find<Gameplay.Economy.UnlockPrevision>(world).Object.SetActive(true);
                break;
            case "select":
                Find<Gameplay.Economy.MenuSelectGame>(world).Display();
                break;
            case "practice":
                Find<Gameplay.Console.MenuPractice>(world).Object.SetActive(true);
                break;
            case "notices":
                ShowAll(world, "SaveNotice", "SetAsideNotice", "NoInternet", "BusStopLine");
                break;
        }
    }

    // Every widget of the screen shown at once, whichever the game would show in its place (a free unlock or an
    // owned mark, a price or its refusal), with the longest lines the game writes into it.
    private static void Reveal(World world, string screen)
    {
        string? root = screen switch
        {
            "home" => "MenuHome",
            "records" => "MenuRecords",
            "settings" => "SettingsShade",
            "pause" => "PauseCard",
            "leave" => "LeaveQuestion",
            "street" or "duel" => "MenuGame",
            "win" => "MenuWin",
            "lose" => "MenuLose",
            "shop" => "MenuShop",
            "reward" => "EarnCoin",
            "forecast" => "UnlockPrevision",
            "select" => "MenuSelectGame",
            "practice" => "MenuPractice",
            _ => null,
        };
        SceneObject? top = root == null ? null : FindObject(world, root);
        // "bag" and "notices" have no root above and are measured just as Open left them. A root
        // name that is not found ends here too.
        if (top == null)
        {
            return;
        }

        // Comes before the texts are replaced, so that anything a widget writes on being switched
        // on does not overwrite them.
        ShowUnder(top.Transform);

        TextCatalog texts = GameTexts.Of(world);
        if (screen == "practice")
        {
            var card = top.Get<Gameplay.Console.MenuPractice>()!;
            // These lines are formatted around a time, so they are written as finished text. The
            // labels below get theirs by key.
            card.line.Text = texts.Format("practice.time", Gameplay.Economy.PracticeTimes.Seconds(texts, 123456));
            card.subline.Text = texts.Format("practice.old_record", Gameplay.Economy.PracticeTimes.Seconds(texts, 123456));
        }

        var labels = new List<TextLabel>();
        top.CollectInChildren(labels);
        foreach (TextLabel label in labels)
        {
            // The parent's name tells which button a label sits on. Only labels directly under one
            // of these three buttons change; the rest keep their key.
            string? owner = label.Object.Transform.Parent?.Object.Name;
            label.TextKey = owner switch
            {
                "bBuy" => "shop.short_of_candy",
                "bEffects" => "settings.effects_off",
                "bMusic" => "settings.music_off",
                _ => label.TextKey,
            };
        }
    }

    /// <summary>
    /// Switching on a parent does not switch on a child that is itself off, so each object below is
    /// set in turn.
    /// </summary>
    private static void ShowUnder(Transform transform)
    {
        transform.Object.SetActive(true);
        for (int i = 0; i < transform.ChildCount; i++)
        {
            ShowUnder(transform.GetChild(i));
        }
    }

    /// <summary>
    /// Searches depth first through the roots in order, inactive objects included. If several
    /// objects share a name, the first one met is returned, so the names used in this class should
    /// be unique in the scene.
    /// </summary>
    private static SceneObject? FindObject(World world, string name)
    {
        foreach (SceneObject root in world.Scene.RootObjects)
        {
            SceneObject? found = FindUnder(root.Transform, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindUnder(Transform transform, string name)
    {
        if (transform.Object.Name == name)
        {
            return transform.Object;
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            SceneObject? found = FindUnder(transform.GetChild(i), name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Throws with the type's name, so a component missing from the scene is reported as such and
    /// not as a null reference later on.
    /// </summary>
    private static T Find<T>(World world)
        where T : class => world.Scene.FindComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    private static void ShowAll(World world, params string[] names)
    {
        foreach (string name in names)
        {
            // Switches on the object and each of its ancestors, since a label counts only when its
            // whole chain is active. Children that are off stay off, and a name not found is
            // passed over.
            for (Transform? t = FindObject(world, name)?.Transform; t != null; t = t.Parent)
            {
                t.Object.SetActive(true);
            }
        }
    }

    /// <summary>The label's text, and for a place that shows a game's name or a rank, every other one it may show.</summary>
    private static IEnumerable<string> Variants(TextLabel label)
    {
        string? key = label.TextKey;
        // Labels with no key, or with a fixed one, can only be measured as they stand. The two
        // prefixes mark places whose content changes during play, so a short name showing now must
        // not hide a long one that would overflow.
        if (key == null || !(key.StartsWith("game.", StringComparison.Ordinal) || key.StartsWith("rank.", StringComparison.Ordinal)))
        {
            return [label.Text];
        }

        TextCatalog texts = GameTexts.Of(label.World);
        return key.StartsWith("rank.", StringComparison.Ordinal)
            ? Content.RankCatalog.Names.Select(texts.Get)
            : MiniGameCatalog.Entries.Select(e => texts.Get(e.NameKey));
    }

    /// <summary>
    /// Returns the first rule broken, in the order width, size, height, or null when the text fits.
    /// The width has half a pixel of tolerance for rounding.
    /// </summary>
    private static string? Fault(TextLabel label, string text)
    {
        UiRect rect = label.Rect!;
        float width = rect.Width;
        float height = rect.Height;
        float fitted = Fit(text, label.FontSize, label.ShrinkLimit, width, height, label.Wrap, out int lines, out float widest);
        string where = $"{label.Object.Path} \"{text.Replace("\n", " / ")}\"";

        if (widest > width + 0.5f)
        {
            return $"{where}: {widest:0} wide in {width:0}";
        }

        if (fitted < label.ShrinkLimit - 0.01f)
        {
            return $"{where}: shrunk to {fitted:0.0}, under its least {label.ShrinkLimit:0.0}";
        }

        float tall = lines * fitted * TextFit.LineSpacing;
        // The height may be exceeded by a fifth of the font size. At size 30 in a box 40 tall, up
        // to 46 is accepted.
        return tall > height + (fitted * 0.2f) ? $"{where}: {lines} lines, {tall:0} tall in {height:0}" : null;
    }

    private static float Fit(string text, float size, float min, float width, float height, bool wrap, out int lines, out float widest)
    {
        var layout = new TextLayout();
        float scale = 1f;
        Dictionary<int, float> advances = s_advances.Value;
        // TextFit reports the size it is trying through the last callback, and the advance
        // callback reads it from the shared scale. An advance of half the atlas size thus counts
        // 15 px at size 30. A character missing from the font is measured as '?'.
        float fitted = TextFit.Size(layout, text, size, min, width, height, wrap, c => (advances.TryGetValue(c, out float a) ? a : advances['?']) * scale / UiFont.AtlasSize, s => scale = s);
        lines = layout.Lines.Count;
        // Max throws on an empty list, so a text that produced no lines counts as zero wide.
        widest = layout.Lines.Count == 0 ? 0f : layout.Lines.Max(l => l.Width);
        return fitted;
    }

    /// <summary>
    /// Gives the prompts their texts without building a scene. Both languages are loaded, then one
    /// is selected.
    /// </summary>
    private static TextCatalog Tables(string language)
    {
        var catalog = new TextCatalog();
        catalog.Add(ChineseTexts.Create());
        catalog.Add(EnglishTexts.Create());
        catalog.SetLanguage(language);
        return catalog;
    }
}
