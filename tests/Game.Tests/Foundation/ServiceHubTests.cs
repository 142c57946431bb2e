/*
 * Verifies how behaviours find the game's central objects (game, data, resources, publisher,
 * player, camera) without being wired by hand. Creating a behaviour triggers a search that fills
 * the slots, and the slots are shared: a later creation can complete a probe made earlier. The
 * tests build roots in a chosen order, add a HubProbe to set off the search, and compare its slots
 * with the expected instances. The order of creation therefore matters in each test.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Foundation;

using Game = CartridgeDuel.Gameplay.Core.Game;

public sealed class ServiceHubTests
{
    [Fact]
    public void A_built_scene_fills_every_slot_with_its_single_objects()
    {
        using var game = new TestGame();

        HubProbe probe = AddProbe(game.World);

        Assert.True(probe.IsInit());
        Assert.Same(game.Game, probe.game);
        Assert.Same(game.Data, probe.dataManager);
        Assert.Same(game.Resources, probe.resourcesManager);
        Assert.Same(game.Quarn, probe.quarnManager);
        Assert.Same(game.Player, probe.player);
        Assert.Same(game.Cam, probe.cam);
    }

    [Fact]
    public void A_behaviour_created_on_a_complete_hub_only_refreshes_the_publisher_slot()
    {
        using var game = new TestGame();
        // A second set of every kind except the publisher, so a slot that was wrongly searched
        // again would have a rival to pick up.
        SceneObject later = AddRoot(game.World, "Later", typeof(Game), typeof(DataManager), typeof(ResourcesManager), typeof(Player), typeof(Cam));
        QuarnManager current = game.Quarn;
        // The newer publisher takes over the managers of the current one, so it is as complete as
        // the one it replaces.
        QuarnManager newer = game.World.CreateObject("QuarnManager2").Add(new QuarnManager
        {
            adsManager = current.adsManager,
            abTestingManager = current.abTestingManager,
            noInternetManager = current.noInternetManager,
            settingManager = current.settingManager,
            soundManager = current.soundManager,
        });

        HubProbe probe = AddProbe(game.World);

        // The publisher slot moves to the newest instance, while the five others keep the objects
        // they already had.
        Assert.Same(newer, probe.quarnManager);
        Assert.Same(game.Game, probe.game);
        Assert.Same(game.Data, probe.dataManager);
        Assert.Same(game.Resources, probe.resourcesManager);
        Assert.Same(game.Player, probe.player);
        Assert.Same(game.Cam, probe.cam);
        Assert.NotSame(later.Get<Game>(), probe.game);
    }

    /// <summary>
    /// Player sits below an inactive child and Cam on an inactive root, so both ways of being
    /// switched off are covered; the paths checked at the end show where each was found.
    /// </summary>
    [Fact]
    public void Components_on_inactive_objects_are_found()
    {
        using var world = new World();
        using (world.BeginBuild())
        {
            SceneObject root = AddRoot(world, "Root", typeof(Game), typeof(DataManager), typeof(ResourcesManager));
            SceneObject asleep = world.CreateObject("Asleep", root.Transform);
            asleep.SetActive(false);
            world.CreateObject("Player", asleep.Transform).Add<Player>();
            AddRoot(world, "Off", typeof(Cam)).SetActive(false);
        }

        HubProbe probe = AddProbe(world);

        Assert.True(probe.IsInit());
        Assert.Equal("Root/Asleep/Player", probe.player.Object.Path);
        Assert.Equal("Off", probe.cam.Object.Path);
    }

    /// <summary>
    /// The choice is made for each kind separately: Game comes from First because that root is
    /// earlier, while DataManager comes from Second, the only root that has one.
    /// </summary>
    [Fact]
    public void The_earlier_root_wins_when_two_roots_hold_the_same_kind()
    {
        using var world = new World();
        SceneObject first;
        using (world.BeginBuild())
        {
            first = AddRoot(world, "First", typeof(Game));
            AddRoot(world, "Second", typeof(Game), typeof(DataManager), typeof(ResourcesManager), typeof(Player), typeof(Cam));
        }

        HubProbe probe = AddProbe(world);

        Assert.Same(first.Get<Game>(), probe.game);
        Assert.Equal("Second", probe.dataManager.Object.Name);
    }

    /// <summary>
    /// One empty slot is enough to keep the hub incomplete, and as long as it is, each new
    /// behaviour searches again.
    /// </summary>
    [Fact]
    public void Without_a_camera_the_hub_stays_incomplete_and_later_creations_search_again()
    {
        using var world = new World();
        SceneObject first;
        using (world.BeginBuild())
        {
            first = AddRoot(world, "First", typeof(Game), typeof(DataManager), typeof(ResourcesManager), typeof(Player));
        }

        HubProbe probe = AddProbe(world);
        Assert.False(probe.IsInit());
        Assert.True(probe.cam == null);

        // Another search with still no camera in the scene must leave the hub incomplete.
        AddProbe(world);
        Assert.False(probe.IsInit());

        SceneObject second = AddRoot(world, "Second", typeof(Game), typeof(DataManager), typeof(ResourcesManager), typeof(Player), typeof(Cam));
        AddProbe(world);

        // The first probe is checked, not the newest, which shows that the slots are shared.
        Assert.True(probe.IsInit());
        // Second also holds the other kinds, but only the missing camera is taken from it; filled
        // slots keep the objects of First.
        Assert.Same(second.Get<Cam>(), probe.cam);
        Assert.Same(first.Get<Game>(), probe.game);
        Assert.Same(first.Get<DataManager>(), probe.dataManager);
        Assert.Same(first.Get<ResourcesManager>(), probe.resourcesManager);
        Assert.Same(first.Get<Player>(), probe.player);
    }

    [Fact]
    public void A_destroyed_hub_object_empties_its_slot_until_the_next_creation_finds_a_replacement()
    {
        using var game = new TestGame();
        game.World.DestroyNow(game.Player.Object);

        // A slot whose object was destroyed counts as empty, although nothing has cleared it
        // explicitly here.
        Assert.False(game.Game.IsInit());

        // Creating the replacement is itself the creation that sets off the search, so no probe is
        // needed.
        Player replacement = game.World.CreateObject("Player2").Add<Player>();

        Assert.True(game.Game.IsInit());
        Assert.Same(replacement, game.Game.player);
    }

    /// <summary>
    /// Adding the probe is what triggers the search, so callers use this for its effect even when
    /// they ignore the result.
    /// </summary>
    private static HubProbe AddProbe(World world) => world.CreateObject("Probe").Add<HubProbe>();

    /// <summary>
    /// Adds the components in the order given, on an active root object.
    /// </summary>
    private static SceneObject AddRoot(World world, string name, params Type[] components)
    {
        SceneObject root = world.CreateObject(name);
        foreach (Type type in components)
        {
            root.Add(type);
        }

        return root;
    }
}
