/*
 * Turns the host's settings into services in the world, the only thing GameScene.Build is given.
 * The font and the sound list use no state and do not depend on Build.
 */
using CartridgeDuel.Content;
using CartridgeDuel.Content.Fonts;
using CartridgeDuel.Content.Sounds;
using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Desktop.Game;

/// <summary>The game's content behind the host seam: wires the desktop's store, analytics log and network check, then builds the scene.</summary>
public sealed class CartridgeContent : IGameContent
{
    public void Build(World world, HostServices services)
    {
        world.AddService<ISettingsStore>(new SqliteSettingsStore(services.SettingsPath, services.Log));
        world.AddService<IAnalyticsSink>(new FileAnalyticsSink(services.AnalyticsPath, services.Log));
        world.AddService<INetworkStatus>(new MachineNetworkStatus());
        // Both sides have an AdsMode, hence the qualified names; each host mode other than Off
        // becomes Simulated.
        world.AddService(new PublisherOptions
        {
            Ads = services.Ads == Options.AdsMode.Off ? Gameplay.Publisher.AdsMode.Off : Gameplay.Publisher.AdsMode.Simulated,
        });
        world.AddService(new LanguageOptions { ForRun = services.Language, System = services.SystemLanguage });
        // The mini-game choice counts only with the developer keys: DuelGame 2 with Dev false
        // arrives as null.
        world.AddService(new DevOptions { Keys = services.Dev, DuelGame = services.Dev ? services.DuelGame : null });
        // Comes last so that the services above are registered before the scene is built.
        GameScene.Build(world);
    }

    public byte[]? LoadFont() => GameFont.LoadBytes();

    public IEnumerable<AudioClip> AllSounds() => SoundLibrary.CreateAll().Values;
}
