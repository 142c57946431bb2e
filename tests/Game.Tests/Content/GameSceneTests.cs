/*
 * Boots the real scene without a window, once with ads off and once with simulated ads, and plays
 * through the first press. Services are registered before GameScene.Build, a few frames let the
 * game reach Home, and Click then presses play through the world's pointer. A log sink attached
 * from the start collects messages for the last assertion.
 */
using CartridgeDuel.Content;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Content;

/// <summary>The real scene, headless: it boots into Home and a press on play leads into play.</summary>
public sealed class GameSceneTests
{
    [Theory]
    [InlineData(AdsMode.Off)]
    [InlineData(AdsMode.Simulated)]
    public void The_scene_boots_home_and_the_play_button_starts_playing(AdsMode ads)
    {
        var log = new MemoryLogSink();
        var logger = new Logger();
        logger.AddSink(log);
        using var world = new World(new WorldOptions { Seed = 7, Logger = logger, ScreenWidth = 540, ScreenHeight = 1163 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = ads });

        GameScene.Build(world);
        world.RunFrames(3);

        Gameplay.Core.Game game = world.Scene.FindComponent<Gameplay.Core.Game>()!;
        Assert.Equal(Gameplay.Core.Game.States.Home, game.state);
        Assert.NotNull(game.map);

        Click(world, game.menuHome!.bPlay!);

        Assert.Equal(Gameplay.Core.Game.States.Playing, game.state);
        Assert.True(game.menuGame!.Object.IsActiveInHierarchy);
        Assert.False(game.menuHome.Object.IsActiveInHierarchy);
        // Looks for exceptions that were logged rather than thrown, which the state checks above
        // could miss.
        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    private static void Click(World world, Button button)
    {
        System.Numerics.Vector2 centre = button.Object.Get<UiRect>()!.ScreenBounds.Center;
        world.Pointer.Down(centre);
        // Frames run between down and up, so the press and the release are seen in separate
        // frames; the frames after the release let its effect happen.
        world.RunFrames(2);
        world.Pointer.Up(centre);
        world.RunFrames(2);
    }
}
