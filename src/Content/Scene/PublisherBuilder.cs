/*
 * Puts the publisher toolkit together on one object: first its managers, linked through their
 * fields, then the overlays they show, on a screen canvas at sort order 100. The managers come
 * first because the advertisement and settings overlays bind their close buttons to them. Each
 * overlay goes back to the manager that shows it through a field: AdScreen, the settings shade or
 * the offline pill. The overlays are switched off once built, so nothing shows until a manager
 * turns one on. QuarnManager gets its links last, so it is ready to use only when Build returns.
 */
using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Content.Scene;

/// <summary>The publisher toolkit's root object, its managers, and its overlays: advertisement, settings panel, no-internet notice.</summary>
public static class PublisherBuilder
{
    public static QuarnManager Build(World world)
    {
        SceneObject root = world.CreateObject("QuarnManager");
        var manager = root.Add<QuarnManager>();
        var data = root.Add<QuarnDataManager>();
        var sounds = root.Add<QuarnSoundResources>();
        var settings = root.Add(new SettingManager { data = data });
        var soundManager = root.Add(new SoundManager { settingManager = settings, sounds = sounds });
        // SettingManager and SoundManager refer to each other, so neither initializer can set both
        // links. The settings exist first, the sound manager takes them, and this line closes the
        // loop.
        settings.soundManager = soundManager;
        var ads = root.Add(new AdsManager { soundManager = soundManager });
        var ab = root.Add(new ABTestingManager { data = data });
        var noInternet = root.Add<NoInternetManager>();

        Canvas canvas = UiKit.ScreenCanvas(world, "Overlays", 100, root.Transform);
        ads.screen = BuildAdScreen(canvas.Transform, ads);
        settings.panel = BuildSettingsPanel(canvas.Transform, settings);
        noInternet.overlay = BuildNoInternetNotice(canvas.Transform);

        manager.adsManager = ads;
        manager.abTestingManager = ab;
        manager.noInternetManager = noInternet;
        manager.settingManager = settings;
        manager.soundManager = soundManager;
        manager.quarnDataManager = data;
        return manager;
    }

    private static AdScreen BuildAdScreen(Transform parent, AdsManager ads)
    {
        Picture shade = UiKit.Panel(parent, "AdPanel", Palette.PanelDark, radius: 0f, shadow: false);
        SceneObject panel = shade.Object;
        Picture art = UiKit.Panel(panel.Transform, "AdArt", Palette.Candy, radius: 80f);
        UiKit.Place(art.Object, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(1000f, 1300f));
        UiKit.Icon(art.Transform, "AdIcon", "candy", Color32White()).Rect!.Fill(new UiInsets(220f, 200f, 220f, 500f));
        TextLabel pitch = UiKit.Text(art.Transform, "AdText", "ad.pitch", 120f, Palette.White, outline: 8f);
        // Vertical anchors are fractions from the top: 0.82 of the art's 1300 px centres the pitch
        // at 1066, so its 200 px box runs from 966 to 1166, low on the art.
        UiKit.Place(pitch.Object, new Vector2(0.5f, 0.82f), Vector2.Zero, new Vector2(900f, 200f));
        TextLabel tag = UiKit.Text(panel.Transform, "AdTag", "ad.tag", 64f, Palette.White);
        UiKit.Place(tag.Object, new Vector2(0.5f, 0.06f), Vector2.Zero, new Vector2(600f, 100f));
        // UiKit.Label takes the text itself, where UiKit.Text takes a text key. The countdown
        // changes while it shows, so it starts empty and is handed to AdScreen below.
        TextLabel countdown = UiKit.Label(panel.Transform, "AdCountdown", "", 96f, Palette.Play, outline: 6f);
        UiKit.Place(countdown.Object, new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(900f, 140f));

        // On the 2688 px reference height the countdown ends at 2382 (0.86 × 2688 + 70) and this
        // button starts at 2415 (0.93 × 2688 - 85), so only 33 px part them.
        Button close = UiKit.Button(panel.Transform, "AdClose", "ad.close", "close", Palette.Fight, new Vector2(0.5f, 0.93f), Vector2.Zero, new Vector2(560f, 170f));
        close.Clicked.AddListener(ads.Close);
        panel.SetActive(false);

        // AdScreen sits on the canvas object rather than on the panel, so hiding the panel does
        // not switch off the component that holds it.
        var screen = parent.Object.Add(new AdScreen { panel = panel, closeButton = close.Object, countdown = countdown });
        return screen;
    }

    private static SceneObject BuildSettingsPanel(Transform parent, SettingManager settings)
    {
        // The shade is the settings panel's root and the card its child, so switching this one
        // object shows or hides both.
        Picture shade = UiKit.Panel(parent, "SettingsShade", Palette.Shade, radius: 0f, shadow: false);
        Picture card = UiKit.Panel(shade.Transform, "SettingsCard", Palette.Panel, radius: 72f);
        UiKit.Place(card.Object, new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(1040f, 1640f));
        TextLabel title = UiKit.Text(card.Transform, "Title", "settings.title", 110f, Palette.Ink);
        UiKit.Place(title.Object, new Vector2(0.5f, 0.07f), Vector2.Zero, new Vector2(800f, 160f));

        // Each sound is a row: its switch on the left, wide enough for "Sound: on" on one line, its volume bar on
        // the right (card 1040 wide: 50 margins, 520 + 40 + 380).
        Button effects = UiKit.Button(card.Transform, "bEffects", "settings.effects_on", "speaker", Palette.Take, new Vector2(0.5f, 0.19f), new Vector2(-210f, 0f), new Vector2(520f, 150f));
        // The rows' anchors are 0.12 of the 1640 px card apart, about 197 px; with buttons 150 px
        // tall, 47 px stay free between the rows.
        Button music = UiKit.Button(card.Transform, "bMusic", "settings.music_on", "note", Palette.Take, new Vector2(0.5f, 0.31f), new Vector2(-210f, 0f), new Vector2(520f, 150f));
        (Slider effectsBar, TextLabel effectsLevel) = VolumeBar(card.Transform, "sEffects", 0.19f);
        (Slider musicBar, TextLabel musicLevel) = VolumeBar(card.Transform, "sMusic", 0.31f);

        // The language row, each language by its own name, under the sound rows on the same columns.
        Button chinese = UiKit.LiteralButton(card.Transform, "bChinese", GameTexts.OwnName(GameTexts.Chinese), "globe", Palette.Take, new Vector2(0.5f, 0.43f), new Vector2(-250f, 0f), new Vector2(440f, 170f));
        // Centres at -250 and 250 with widths of 440 give spans of -470 to -30 and 30 to 470, so
        // the outer edges line up with the sound rows above.
        Button english = UiKit.LiteralButton(card.Transform, "bEnglish", GameTexts.OwnName(GameTexts.English), "globe", Palette.Take, new Vector2(0.5f, 0.43f), new Vector2(250f, 0f), new Vector2(440f, 170f));

        // The controls' heading and list under it: six lines of 48 px at 1.15 take 331 of the list's 400 px.
        TextLabel heading = UiKit.Text(card.Transform, "ControlsTitle", "settings.controls", 70f, Palette.Ink);
        UiKit.Place(heading.Object, new Vector2(0.5f, 0.525f), Vector2.Zero, new Vector2(800f, 100f));
        TextLabel controls = UiKit.Text(card.Transform, "Controls", "settings.controls_list", 48f, Palette.Ink);
        // The list spans 948 to 1348 of the card's 1640 px, between the heading, which ends at
        // 911, and the close button, which starts at 1391. A taller list has about 40 px to grow
        // either way before it meets one of them.
        UiKit.Place(controls.Object, new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(900f, 400f));
        // Left and top alignment start the lines at one edge right under the heading, and leave
        // the unused height at the bottom of the box.
        controls.HorizontalAlign = HorizontalTextAlign.Left;
        controls.VerticalAlign = VerticalTextAlign.Top;

        Button close = UiKit.Button(card.Transform, "bClose", "settings.close", "close", Palette.Back, new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(560f, 170f));
        var switches = shade.Object.Add(new SettingsPanel
        {
            settings = settings,
            effectsButton = effects,
            musicButton = music,
            effectsLabel = UiKit.ButtonLabel(effects),
            musicLabel = UiKit.ButtonLabel(music),
            effectsSlider = effectsBar,
            musicSlider = musicBar,
            effectsLevel = effectsLevel,
            musicLevel = musicLevel,
            chineseButton = chinese,
            englishButton = english,
        });
        // The listeners are methods of SettingsPanel, so they can be bound only after it is made,
        // and it needs the finished widgets first. Only the close button goes past it, straight to
        // the manager.
        chinese.Clicked.AddListener(switches.ChooseChinese);
        english.Clicked.AddListener(switches.ChooseEnglish);
        effects.Clicked.AddListener(switches.ToggleEffects);
        music.Clicked.AddListener(switches.ToggleMusic);
        effectsBar.ValueChanged.AddListener(switches.SetEffectsVolume);
        musicBar.ValueChanged.AddListener(switches.SetMusicVolume);
        close.Clicked.AddListener(settings.Close);
        shade.Object.SetActive(false);
        return shade.Object;
    }

    /// <summary>A volume bar a finger or the arrow keys set, with its level in percent written over it.</summary>
    private static (Slider Bar, TextLabel Level) VolumeBar(Transform parent, string name, float row)
    {
        SceneObject obj = parent.Object.World.CreateObject(name, parent);
        // Centre 280 and width 380 run the bar from 90 to 470 right of the card's middle. The
        // switch on its left ends at 50, which leaves the 40 px gap; change the two together.
        UiKit.Place(obj, new Vector2(0.5f, row), new Vector2(280f, 0f), new Vector2(380f, 110f));
        var bar = obj.Add(new Slider { FillColor = Palette.Take, Color = Palette.Ink.WithAlpha(0.18f), CornerRadius = 60f });
        obj.Add<SliderDrag>();

        // A button of its own lets the keyboard focus rest on the bar, whose arrows then set the level.
        obj.Add(new Button { Feedback = ButtonFeedback.None });
        // The level starts blank. Its label is returned beside the bar so that SettingsPanel can
        // hold both.
        TextLabel level = UiKit.Label(obj.Transform, "Level", "", 64f, Palette.Ink);
        return (bar, level);
    }

    private static SceneObject BuildNoInternetNotice(Transform parent)
    {
        Picture pill = UiKit.Panel(parent, "NoInternet", Palette.Fight, radius: 50f);
        // The pill lies over the HUD, and its span of about 31 to 131 px from the top crosses the
        // pause button's 65 to 235. As a hit target it would take presses meant for that button.
        pill.HitTarget = false;
        UiKit.Place(pill.Object, new Vector2(0.5f, 0.03f), Vector2.Zero, new Vector2(700f, 100f));
        UiKit.Text(pill.Transform, "Text", "notice.offline", 56f, Palette.White);
        pill.Object.SetActive(false);
        return pill.Object;
    }

    private static Engine.Rendering.Color Color32White() => Engine.Rendering.Color.White;
}
