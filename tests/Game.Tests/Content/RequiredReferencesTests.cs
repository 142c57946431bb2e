/*
 * Checks that the game's content is wired up completely, in two ways. The first test builds the
 * scene and lets RequiredReferences inspect the scene's root objects and the registered templates,
 * without running a frame. The second instantiates the mini-games in the catalogue one after
 * another, runs them and searches the log for refusals and exceptions.
 */
using CartridgeDuel.Content;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Content;

/// <summary>Every reference a behaviour needs is set by the content: in the scene, in every town and in every mini-game template.</summary>
public sealed class RequiredReferencesTests
{
    [Fact]
    public void The_whole_content_sets_every_required_reference()
    {
        using var world = new World(new WorldOptions { Seed = 7, ScreenWidth = 540, ScreenHeight = 1163 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = AdsMode.Off });
        GameScene.Build(world);
        // Gaps are gathered in one list and asserted at the end, so a single run reports them all.
        var missing = new List<string>();

        foreach (SceneObject root in world.Scene.RootObjects)
        {
            RequiredReferences.CollectMissing(root, missing);
        }

        ResourceRegistry registry = world.RequireService<ResourceRegistry>();
        foreach (string folder in new[] { ResourcesManager.PATH_MAP, ResourcesManager.PATH_MINIGAMES, ResourcesManager.PATH_CARTOBJ })
        {
            List<(string Name, SceneObject Item)> templates = registry.LoadAll<SceneObject>(folder);
            // An empty folder would leave nothing to inspect and let the test pass, so it counts
            // as a failure.
            Assert.NotEmpty(templates);
            foreach ((string _, SceneObject template) in templates)
            {
                RequiredReferences.CollectMissing(template, missing);
            }
        }

        Assert.True(missing.Count == 0, "Required references not set:" + Environment.NewLine + string.Join(Environment.NewLine, missing));
    }

    /// <summary>Each mini-game copied and played for a second in the real scene: none of its behaviours is refused or fails.</summary>
    [Fact]
    public void Every_mini_game_starts_with_all_it_needs()
    {
        var log = new MemoryLogSink();
        var logger = new Logger();
        logger.AddSink(log);
        using var world = new World(new WorldOptions { Seed = 7, Logger = logger, ScreenWidth = 540, ScreenHeight = 1163 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = AdsMode.Off });
        GameScene.Build(world);
        world.RunFrames(3);
        ResourceRegistry registry = world.RequireService<ResourceRegistry>();

        foreach (MiniGameEntry entry in MiniGameCatalog.Entries)
        {
            SceneObject copy = world.Instantiate(registry.Load<SceneObject>(MiniGameCatalog.TemplatePath(entry.Number))!);
            copy.SetActive(true);
            // Sixty frames give the behaviours time to start and update; a failure there shows up
            // in the log.
            world.RunFrames(60);
            // Removed before the next one is copied, so mini-games do not run side by side.
            world.DestroyNow(copy);
        }

        // Checked once after the loop, so it covers the boot of the scene as well as the
        // mini-games.
        Assert.DoesNotContain(log.Lines, l => l.Contains("Required reference not set", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
    }
}
