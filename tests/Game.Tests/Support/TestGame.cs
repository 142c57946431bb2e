/*
 * Builds a small game scene in memory, so a test can drive the real components without a host. The
 * constructor registers the services, then the content, then builds the publisher and game roots
 * inside one build scope, filling in the fields that link the components. That order matters
 * because the resource counts given to the game are read back from the registry. Construction
 * steps no frame; a test calls Start for the first one, then works through the exposed properties
 * and steps World itself.
 */
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Support;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>
/// A headless world with the objects the game core needs: the publisher root and its managers, then the "Game"
/// root with the state machine, its four screens, the progress store, the content catalog, the player and the
/// camera. Numbered maps, mini-games and cartridge pictures are registered as resources. Disposing destroys every
/// object, which empties the behaviours' shared hub.
/// </summary>
public sealed class TestGame : IDisposable
{
    public TestGame(TestGameOptions? options = null)
    {
        // With no options a test gets seed 1, four maps, three mini-games, three cartridge sprites
        // and three sounds.
        options ??= new TestGameOptions();
        var logger = new Logger();
        // Property initialisers run before the constructor body, so Log, Registry and Audio
        // already exist here.
        logger.AddSink(Log);
        World = new World(new WorldOptions { Seed = options.Seed, Logger = logger, ReuseCopies = options.ReuseCopies });
        Store = options.Store ?? new MemorySettingsStore();
        // Services go in before any object is created, so a component that looks one up as it is
        // added can find it.
        World.AddService(Store);
        World.AddService(Registry);
        // The type argument is needed: inference would pick RecordingAudioOutput and register the
        // service under that type instead of the interface.
        World.AddService<IAudioOutput>(Audio);
        if (options.Publisher != null)
        {
            World.AddService(options.Publisher);
        }

        if (options.Language != null)
        {
            World.AddService(options.Language);
        }

        // Must come before BuildGame, which counts the registered series; run later, those counts
        // would miss this content.
        RegisterContent(options);
        // Both roots are created and linked before this scope is disposed, so new objects and
        // links belong inside the block.
        using (World.BeginBuild())
        {
            BuildPublisher();
            BuildGame(options);
        }
    }

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    public ISettingsStore Store { get; }

    public ResourceRegistry Registry { get; } = new();

    public RecordingAudioOutput Audio { get; } = new();

    /// <summary>
    /// Entry i is the component on the registered template "Map" + i, so a test can compare or
    /// adjust a template by its number.
    /// </summary>
    public List<Map> MapTemplates { get; } = new();

    public List<MiniGame> MiniGameTemplates { get; } = new();

    public List<Sprite> CartSprites { get; } = new();

    /// <summary>
    /// This and the other null! properties are assigned by the two build methods during
    /// construction, so they are set by the time a test holds the instance.
    /// </summary>
    public QuarnManager Quarn { get; private set; } = null!;

    public AdsManager Ads { get; private set; } = null!;

    public AdScreen AdScreen { get; private set; } = null!;

    public ABTestingManager ABTesting { get; private set; } = null!;

    public NoInternetManager NoInternet { get; private set; } = null!;

    public SettingManager Settings { get; private set; } = null!;

    public SoundManager Sound { get; private set; } = null!;

    public QuarnDataManager QuarnData { get; private set; } = null!;

    public Game Game { get; private set; } = null!;

    public MenuHome MenuHome { get; private set; } = null!;

    public MenuGame MenuGame { get; private set; } = null!;

    public MenuCoin MenuCoin { get; private set; } = null!;

    public MenuWin MenuWin { get; private set; } = null!;

    public MenuLose MenuLose { get; private set; } = null!;

    public DataManager Data { get; private set; } = null!;

    public ResourcesManager Resources { get; private set; } = null!;

    public Player Player { get; private set; } = null!;

    public Cam Cam { get; private set; } = null!;

    /// <summary>Runs the first frame: the state machine's start enters Home.</summary>
    public TestGame Start()
    {
        World.Step(WorldRunning.DefaultDelta);
        // Returning the instance lets a test write new TestGame().Start() in one expression.
        return this;
    }

    public void Dispose() => World.Dispose();

    private void RegisterContent(TestGameOptions options)
    {
        // Numbering starts at 0 without gaps, so four maps become Map0 to Map3; a count of zero
        // registers none and leaves MapTemplates empty.
        for (int i = 0; i < options.Maps; i++)
        {
            SceneObject map = World.CreateTemplate("Map" + i);
            // The two points are children of TravelPoses, and the map is handed their parent
            // rather than the points themselves.
            SceneObject travel = World.CreateObject("TravelPoses", map.Transform);
            World.CreateObject("Point0", travel.Transform);
            World.CreateObject("Point1", travel.Transform);
            Map component = map.Add<Map>();
            component.travelPosesParent = travel;
            component.miniGamePos = World.CreateObject("MiniGamePos", map.Transform);
            MapTemplates.Add(component);
            // The key is the folder path plus the template's name, the same "Map" prefix that
            // BuildGame counts.
            Registry.Register(ResourcesManager.PATH_MAP + map.Name, map);
        }

        for (int i = 0; i < options.MiniGames; i++)
        {
            SceneObject miniGame = World.CreateTemplate("MiniGame" + i);
            MiniGameTemplates.Add(miniGame.Add<MiniGame>());
            Registry.Register(ResourcesManager.PATH_MINIGAMES + miniGame.Name, miniGame);
        }

        for (int i = 0; i < options.CartSprites; i++)
        {
            var sprite = new Sprite("Cartridge" + i, new Texture("Cartridge" + i, 1, 1));
            CartSprites.Add(sprite);
            Registry.Register(ResourcesManager.PATH_CARTSPRITE + sprite.Name, sprite);
        }

        foreach (string name in options.Sounds)
        {
            // Each clip has the same 80 zero samples, so only the name tells one from another.
            Registry.Register(QuarnSoundResources.Folder + name, new AudioClip(name, 8000, new float[80]));
        }
    }

    private void BuildPublisher()
    {
        SceneObject root = World.CreateObject("QuarnManager");
        Quarn = root.Add<QuarnManager>();
        QuarnData = Child<QuarnDataManager>(root, "QuarnDataManager");
        var sounds = Child<QuarnSoundResources>(root, "QuarnSoundResources");

        Ads = Child<AdsManager>(root, "AdsManager");
        // Parented to the ads manager's object rather than the root, so it follows that object's
        // active state.
        AdScreen = Child<AdScreen>(Ads.Object, "AdScreen");
        AdScreen.panel = Inactive(AdScreen.Object, "Panel");
        // Close sits under the inactive panel, so it is inactive in the hierarchy until the panel
        // is activated.
        AdScreen.closeButton = World.CreateObject("Close", AdScreen.panel.Transform);

        ABTesting = Child<ABTestingManager>(root, "ABTestingManager");
        NoInternet = Child<NoInternetManager>(root, "NoInternetManager");
        NoInternet.overlay = Inactive(NoInternet.Object, "Overlay");
        Settings = Child<SettingManager>(root, "SettingManager");
        Settings.panel = Inactive(Settings.Object, "Panel");
        Sound = Child<SoundManager>(root, "SoundManager");

        // Links are set only once all the managers exist, because some point both ways: Settings
        // holds Sound and Sound holds Settings.
        Quarn.adsManager = Ads;
        Quarn.abTestingManager = ABTesting;
        Quarn.noInternetManager = NoInternet;
        Quarn.settingManager = Settings;
        Quarn.soundManager = Sound;
        Quarn.quarnDataManager = QuarnData;
        Ads.screen = AdScreen;
        Ads.soundManager = Sound;
        ABTesting.data = QuarnData;
        Settings.data = QuarnData;
        Settings.soundManager = Sound;
        Sound.settingManager = Settings;
        Sound.sounds = sounds;
    }

    private void BuildGame(TestGameOptions options)
    {
        SceneObject root = World.CreateObject("Game");
        Game = root.Add<Game>();
        MenuHome = Child<MenuHome>(root, "MenuHome");
        MenuGame = Child<MenuGame>(root, "MenuGame");
        // Nested under MenuGame's object, so the coin display is active in the hierarchy only
        // while that screen is.
        MenuCoin = Child<MenuCoin>(MenuGame.Object, "MenuCoin");
        MenuGame.menuCoin = MenuCoin;
        MenuWin = Child<MenuWin>(root, "MenuWin");
        MenuLose = Child<MenuLose>(root, "MenuLose");
        Game.menuHome = MenuHome;
        Game.menuGame = MenuGame;
        Game.menuWin = MenuWin;
        Game.menuLose = MenuLose;
        // Each button is a child of its own screen, so deactivating the screen takes its button
        // out of play too.
        MenuHome.bPlay = Child<Button>(MenuHome.Object, "Play");
        MenuHome.bSetting = Child<Button>(MenuHome.Object, "Setting");
        MenuWin.bNext = Child<Button>(MenuWin.Object, "Next");
        MenuLose.bRetry = Child<Button>(MenuLose.Object, "Retry");

        Data = Child<DataManager>(root, "DataManager");
        Resources = Child<ResourcesManager>(root, "ResourcesManager");
        Resources.ignoreFirstMapRandom = options.IgnoreFirstMapRandom;
        // Counts come from the registry rather than the options, so they match what was
        // registered: 4 maps, 3 mini-games and 3 cartridge sprites by default. They are taken
        // once, so content a test registers later does not change them here.
        Resources.numberMaps = Registry.CountSeries(ResourcesManager.PATH_MAP + "Map");
        Resources.numberMiniGames = Registry.CountSeries(ResourcesManager.PATH_MINIGAMES + "MiniGame");
        Resources.numberCartSprite = Registry.CountSeries(ResourcesManager.PATH_CARTSPRITE + "Cartridge");
        Resources.numberGameSprite = Registry.CountSeries(ResourcesManager.PATH_GAMESPRITE + "MiniGameImg");
        Resources.numberCartObj = Registry.CountSeries(ResourcesManager.PATH_CARTOBJ + "Cartridge");
        Player = Child<Player>(root, "Player");
        Cam = Child<Cam>(root, "Cam");
    }

    /// <summary>
    /// Returns the new component rather than its object; callers reach the object through the
    /// component's Object property when they nest further children.
    /// </summary>
    private T Child<T>(SceneObject parent, string name)
        where T : Component, new() => World.CreateObject(name, parent.Transform).Add<T>();

    private SceneObject Inactive(SceneObject parent, string name)
    {
        SceneObject obj = World.CreateObject(name, parent.Transform);
        // Switched off before it is returned, so overlays and panels start hidden and a test can
        // see them being opened.
        obj.SetActive(false);
        return obj;
    }
}
