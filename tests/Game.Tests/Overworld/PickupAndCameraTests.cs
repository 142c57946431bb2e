/*
 * Checks what taking a pick-up does to the saved data, the scene and the advertisement flow, and
 * also covers camera shake, the game number read from a copy's name, and footstep sounds. Apart
 * from the name check, a test builds its own OverworldGame, calls the action directly (TakeIt,
 * CamShakeHeavy, FootstepSound) instead of steering the avatar to it, then runs frames or seconds
 * so that the asserts read the state after the world has moved on.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Overworld;

public sealed class PickupAndCameraTests
{
    [Fact]
    public void Taking_candy_adds_it_to_the_stored_candy_and_leaves_an_effect_under_the_map()
    {
        using var game = new OverworldGame();
        var candy = game.Ahead<CollectableCandy>();
        candy.nbCandy = 10;
        // The model is raised 0.5 above the candy so that the effect's position tells which of the
        // two it was placed at.
        SceneObject model = game.World.CreateObject("Model", candy.Transform);
        model.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        candy.FxDestroy = game.World.CreateTemplate("Sparkle");
        int before = game.Test.Data.GetCandy();

        candy.TakeIt();
        game.World.RunFrames(1);

        Assert.Equal(before + 10, game.Test.Data.GetCandy());
        Assert.Equal(before + 10, game.Test.MenuCoin.DisplayedCandy);
        Assert.True(candy.IsDestroyed);
        // Looking under the map, not in the whole world, proves the parent: the effect has to
        // outlive the candy, which is destroyed by now.
        Transform? fx = game.Test.Game.map!.Transform.Find("Sparkle(Clone)");
        Assert.NotNull(fx);
        Assert.Equal(new Vector3(0f, 0.5f, 5f), fx!.Position);
        game.World.RunSeconds(2.1f);
        Assert.True(fx.Object.IsDestroyed);
    }

    [Fact]
    public void A_cartridge_is_taken_only_after_a_rewarded_advertisement_watched_to_the_end()
    {
        using var game = new OverworldGame(options: new TestGameOptions { Publisher = new PublisherOptions { Ads = AdsMode.Simulated } });
        var cart = game.Ahead<CollectableCart>();
        cart.nbGame = 2;

        cart.TakeIt();
        game.World.RunSeconds(1f);
        // Closing after one second ends the rewarded advertisement early, so the cartridge must
        // stay and game 2 must not be stored.
        game.Test.Ads.Close();
        game.World.RunFrames(1);
        Assert.False(cart.IsDestroyed);
        Assert.DoesNotContain(2, game.Test.Data.GetGames());

        cart.TakeIt();
        // The wait is taken from the manager's own duration plus half a second, so this test still
        // watches to the end if the duration changes.
        game.World.RunSeconds(game.Test.Ads.rewardedDuration + 0.5f);
        game.Test.Ads.Close();
        game.World.RunFrames(1);
        Assert.True(cart.IsDestroyed);
        Assert.Contains(2, game.Test.Data.GetGames());
    }

    [Fact]
    public void A_heavy_shake_lasts_half_a_second_and_overlapping_shakes_end_at_rest()
    {
        using var game = new OverworldGame();
        SceneObject rig = game.World.CreateObject("Rig");
        var camera = game.World.CreateObject("Eye", rig.Transform).Add<Camera>();
        Vector3 rest = new(0f, 1.6f, 0f);
        camera.Transform.LocalPosition = rest;
        var cam = rig.Add(new Cam { quarnCamera = camera });

        cam.CamShakeHeavy();
        game.World.RunSeconds(0.1f);
        cam.CamShakeLight();
        game.World.RunSeconds(0.1f);
        // At 0.2 s both shakes are running, the heavy one since 0 and the light one since 0.1 s.
        Assert.NotEqual(rest, camera.Transform.LocalPosition);
        // The light shake has ended (0.3 s) and put the camera back; the heavy one goes on until 0.5 s.
        game.World.RunSeconds(0.2f);
        Assert.NotEqual(rest, camera.Transform.LocalPosition);
        game.World.RunSeconds(0.15f);

        // The time is now 0.55 s. The comparison is exact, so a shake that took an already
        // displaced position as its rest would fail here.
        Assert.Equal(rest, camera.Transform.LocalPosition);
    }

    /// <summary>
    /// The cases cover a name with and without the "(Clone)" suffix, one and two digits, and two
    /// different prefixes.
    /// </summary>
    [Theory]
    [InlineData("MiniGame7(Clone)", 7)]
    [InlineData("MiniGame12", 12)]
    [InlineData("Cartridge15(Clone)", 15)]
    public void The_game_number_is_read_back_from_a_copy_name(string name, int number) =>
        Assert.Equal(number, Character.GameNumberOf(name));

    [Fact]
    public void Footsteps_are_numbered_concrete_steps_at_a_tenth_of_the_volume()
    {
        string[] steps = ["Footstep_Concrete1", "Footstep_Concrete2", "Footstep_Concrete3", "Footstep_Concrete4"];
        using var game = new OverworldGame(options: new TestGameOptions { Sounds = steps });
        var sounds = game.Character.Object.Add<CharacterSounds>();
        var played = new List<string>();
        game.Test.Sound.effectPlayed.AddListener(played.Add);

        for (int i = 0; i < 40; i++)
        {
            sounds.FootstepSound();
            game.World.RunSeconds(0.05f);
        }

        // Steps 0.05 s apart must all be heard, so a minimum gap between footsteps longer than
        // that would lower the count.
        Assert.Equal(40, played.Count);
        Assert.Subset(steps.ToHashSet(), played.ToHashSet());
        Assert.True(played.Distinct().Count() > 1);
        // The filter leaves out calls without a clip and sounds other than footsteps, whose volume
        // is not under test.
        Assert.All(game.Test.Audio.Calls.Where(c => c.Clip != null && c.Clip.StartsWith("Footstep", StringComparison.Ordinal)), call => Assert.Equal(0.1f, call.Volume, 3));
    }
}
