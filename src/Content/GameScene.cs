/*
 * Puts the app together in two stages: named resources are registered first, then scene objects
 * are built and linked inside one build scope. The catalogs come first because BuildGame counts
 * registered resources to fill ResourcesManager. One registry and one console render target are
 * shared: the target goes to both the mini-game catalog and the player. The last builders only
 * join finished pieces, so they depend on the game, player and publisher objects made before them.
 */
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.Economy;
using CartridgeDuel.Content.Maps;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Content.Scene;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Content;

/// <summary>
/// The one scene of the app: the publisher toolkit, the game with its progress store, catalog and four screens,
/// and the player. The host adds its services (stored settings, audio, analytics, network, publisher options)
/// before calling <see cref="Build"/>; what it leaves out gets a quiet stand-in.
/// </summary>
public static class GameScene
{
    public static void Build(World world)
    {
        // A registry the host has already added is reused, keeping its entries; otherwise a new
        // one is made.
        ResourceRegistry registry = world.GetService<ResourceRegistry>() ?? new ResourceRegistry();
        world.AddService(registry);
        SoundCatalog.Register(registry);
        TownCatalog.Register(world, registry);
        RenderTarget screen = ConsoleScreen.CreateTarget();
        MiniGameCatalog.Register(world, registry, screen);

        // The scope closes after the last binder, even if a builder throws. Order matters inside
        // it: the `!` lookups check nothing at run time, so the player, the game menu and a
        // RandomCart must exist before they are linked.
        using (world.BeginBuild())
        {
            QuarnManager quarn = PublisherBuilder.Build(world);
            Game game = BuildGame(world, registry);
            Player player = PlayerBuilder.Build(world, screen);
            CallToActionBuilder.Build(player.Object.FindInChildren<Character>(includeInactive: true)!, game.menuGame!.Object.FindInChildren<ButtonManager>(includeInactive: true)!);
            RouletteBuilder.Connect(game.menuGame!, world.Scene.FindComponent<RandomCart>()!);
            PauseMenu pause = PauseBuilder.Build(game.Object.Transform);
            BackKeyBuilder.Bind(world, quarn, game, pause);
            FocusBuilder.Bind(world, quarn, game);
        }
    }

    private static Game BuildGame(World world, ResourceRegistry registry)
    {
        // Counts are taken by name prefix, so the towns registered as Map0 to Map3 are found under
        // "Map". Label colours are derived one per rank colour, keeping the same index.
        SceneObject root = world.CreateObject("Game");
        var game = root.Add<Game>();
        root.Add<DataManager>();
        root.Add(new ResourcesManager
        {
            ignoreFirstMapRandom = 1,
            numberMaps = registry.CountSeries(ResourcesManager.PATH_MAP + "Map"),
            numberMiniGames = registry.CountSeries(ResourcesManager.PATH_MINIGAMES + "MiniGame"),
            numberCartSprite = registry.CountSeries(ResourcesManager.PATH_CARTSPRITE + "Cartridge"),
            numberGameSprite = registry.CountSeries(ResourcesManager.PATH_GAMESPRITE + "MiniGameImg"),
            numberCartObj = registry.CountSeries(ResourcesManager.PATH_CARTOBJ + "Cartridge"),
            ranks = RankCatalog.Names,
            rankColors = RankCatalog.Colors,
            rankLabelColors = Array.ConvertAll(RankCatalog.Colors, Contrast.LabelOn),
        });

        // The four menus share this canvas. The notice follows the HUD because KeepMarkerClearOf
        // needs both.
        Canvas screens = UiKit.ScreenCanvas(world, "Screens", 10, root.Transform);
        game.menuHome = ScreensBuilder.BuildHome(screens.Transform);
        game.menuGame = HudBuilder.Build(screens.Transform);
        game.menuWin = ScreensBuilder.BuildWin(screens.Transform);
        game.menuLose = ScreensBuilder.BuildLose(screens.Transform);
        SaveNotice notice = SaveNoticeBuilder.Build(root);
        HudBuilder.KeepMarkerClearOf(game.menuGame.Transform, notice.notice);
        return game;
    }
}
