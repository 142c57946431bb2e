/*
 * Checks which button the menu offers for what stands ahead of the avatar, and which target the
 * character remembers with it. Each test puts things ahead with OverworldGame, runs a frame or
 * more so that the probe sees them, and compares the active buttons, listed by Shown, with the
 * character's challengerTargeted or Collectable. Button and target have to change together, since
 * a press acts on the remembered target. The later tests cover the hold: an offer lasts about a
 * second after its target leaves the ray, unless the target goes out of range or is taken.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Overworld;

public sealed class ProbeTests
{
    public enum Target
    {
        Challenger,
        Candy,
        Cartridge,
        Shop,
    }

    /// <summary>
    /// The state of play around the target. Defeated concerns the challenger itself, so Place
    /// applies it along with the target; Roaming changes nothing.
    /// </summary>
    public enum Setting
    {
        Roaming,
        BagOpen,
        Defeated,
        DuelRunning,
        ShopOpen,
    }

    /// <summary>
    /// The rows separate three outcomes: one button alone, no button, or buttons left untouched. An
    /// open bag hides everything, while a defeated challenger, a running duel or an open shop
    /// leaves the menu as it was.
    /// </summary>
    [Theory]
    [InlineData(Target.Challenger, Setting.Roaming, "bFight")]
    [InlineData(Target.Challenger, Setting.BagOpen, "")]
    [InlineData(Target.Challenger, Setting.Defeated, "kept")]
    [InlineData(Target.Challenger, Setting.DuelRunning, "kept")]
    [InlineData(Target.Candy, Setting.Roaming, "bCollectible")]
    [InlineData(Target.Cartridge, Setting.Roaming, "bCollectibleReward")]
    [InlineData(Target.Candy, Setting.BagOpen, "")]
    [InlineData(Target.Shop, Setting.Roaming, "bShop")]
    [InlineData(Target.Shop, Setting.ShopOpen, "kept")]
    public void The_forward_probe_offers_the_button_for_what_stands_ahead(Target target, Setting setting, string offered)
    {
        using var game = new OverworldGame();
        // Two buttons are lit beforehand so that the outcomes differ: "kept" must leave both, ""
        // must clear both, and an offer must put out whichever is not its own. With a dark menu,
        // "kept" and "" would look the same.
        game.Menu.bShop!.Object.SetActive(true);
        game.Menu.bCollectible!.Object.SetActive(true);
        Place(game, target, setting);

        game.World.RunFrames(2);

        // An offer shows its button alone; "kept" leaves the buttons as the previous frame left them (bShop and
        // bCollectible here), and "" hides them all.
        var expected = offered switch
        {
            "" => new SortedSet<string>(),
            "kept" => new SortedSet<string> { "bShop", "bCollectible" },
            _ => new SortedSet<string> { offered },
        };

        // Both sides are sorted, so the order in which Shown visits the buttons doesn't matter.
        Assert.Equal(expected, Shown(game.Menu).Order());
        Assert.Equal(offered == "bFight", game.Character.challengerTargeted != null);
        // The prefix covers bCollectible and bCollectibleReward, as candy and cartridge are both
        // remembered in Collectable.
        Assert.Equal(offered.StartsWith("bCollectible", StringComparison.Ordinal), game.Character.Collectable != null);
    }

    [Fact]
    public void A_pick_up_coming_between_the_avatar_and_an_offered_challenger_replaces_the_fight_button()
    {
        // A roaming challenger walked behind a candy: the take button showed over a fight button left from the
        // frame before, at the same spot, and the next press on "fight" took the candy instead.
        using var game = new OverworldGame();
        game.Ahead<Challenger>(8f);
        game.World.RunFrames(2);
        Assert.Equal(new[] { "bFight" }, Shown(game.Menu));

        // At 4 units the candy stands in front of the challenger at 8, which stays where it is.
        // The nearer thing must win and the challenger must be forgotten, despite the hold that a
        // lost target otherwise gets.
        game.Ahead<CollectableCandy>(4f);
        game.World.RunFrames(2);

        Assert.Equal(new[] { "bCollectible" }, Shown(game.Menu));
        Assert.Null(game.Character.challengerTargeted);
        Assert.NotNull(game.Character.Collectable);
    }

    [Fact]
    public void Nothing_ahead_hides_every_offer_and_forgets_the_targets()
    {
        using var game = new OverworldGame();
        var challenger = game.Ahead<Challenger>();
        game.World.RunFrames(2);
        Assert.Same(challenger, game.Character.challengerTargeted);

        // A destroyed target gets no hold: two frames later both the button and the reference must
        // be gone.
        game.World.Destroy(challenger.Object);
        game.World.RunFrames(2);

        Assert.Empty(Shown(game.Menu));
        Assert.Null(game.Character.challengerTargeted);
    }

    [Theory]
    [InlineData(1.4f, 8f, true)] // 10 degrees off the view's forward direction, 8 units away: still a target
    [InlineData(4.6f, 8f, false)] // 30 degrees off
    [InlineData(0.8f, 16f, false)] // 3 degrees off, but out of reach
    [InlineData(0f, -8f, false)] // behind
    public void A_fight_offer_outlives_the_ray_leaving_its_challenger_for_a_second_while_it_stays_ahead_within_reach(float x, float z, bool held)
    {
        using var game = new OverworldGame();
        var challenger = game.Ahead<Challenger>(8f);
        game.World.RunFrames(2);
        Assert.Same(challenger, game.Character.challengerTargeted);

        // The challenger steps off the ray.
        challenger.Transform.Position = new Vector3(x, 0f, z);
        // 54 frames are 0.9 s, still inside the second of hold. The rows that are too far off, out
        // of reach or behind must have lost their offer by now.
        game.World.RunFrames(54);
        Assert.Equal(held ? new[] { "bFight" } : [], Shown(game.Menu));
        Assert.Equal(held ? challenger : null, game.Character.challengerTargeted);

        // 66 frames of 1/60 s since the ray left it: more than a second.
        game.World.RunFrames(12);
        Assert.Empty(Shown(game.Menu));
        Assert.Null(game.Character.challengerTargeted);
    }

    [Fact]
    public void A_held_take_offer_ends_when_the_pick_up_is_taken()
    {
        using var game = new OverworldGame();
        var candy = game.Ahead<CollectableCandy>(4f);
        game.World.RunFrames(2);
        // About 13 degrees off the ray at 4 units, so from here on the offer lives only by the
        // hold.
        candy.Transform.Position = new Vector3(0.9f, 0f, 4f);
        game.World.RunFrames(2);
        Assert.Equal(new[] { "bCollectible" }, Shown(game.Menu));

        candy.Object.SetActive(false);
        // A single frame is enough: taking the candy ends the offer at once, without waiting for
        // the second to run out.
        game.World.RunFrames(1);

        Assert.Empty(Shown(game.Menu));
        Assert.Null(game.Character.Collectable);
    }

    [Fact]
    public void Something_beyond_fifteen_units_is_not_seen()
    {
        using var game = new OverworldGame();
        // One unit past the probe's reach of fifteen.
        game.Ahead<ShopTrigger>(distance: 16f);

        game.World.RunFrames(2);

        Assert.Empty(Shown(game.Menu));
    }

    /// <summary>
    /// Puts the target down first, then changes the state of play; both are in place before the
    /// caller runs a frame.
    /// </summary>
    private static void Place(OverworldGame game, Target target, Setting setting)
    {
        switch (target)
        {
            case Target.Challenger:
                game.Ahead<Challenger>().isDefeat = setting == Setting.Defeated;
                break;
            case Target.Candy:
                game.Ahead<CollectableCandy>();
                break;
            case Target.Cartridge:
                game.Ahead<CollectableCart>();
                break;
            case Target.Shop:
                game.Ahead<ShopTrigger>();
                break;
        }

        switch (setting)
        {
            case Setting.BagOpen:
                game.Player.canFight = false;
                break;
            case Setting.DuelRunning:
                game.PlaceMiniGame(2f, 4f, 3);
                break;
            case Setting.ShopOpen:
                game.Menu.menuShop!.Object.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Reads each button's own active flag, whatever its parents' state, and returns object names,
    /// so those must match the names in the test rows.
    /// </summary>
    private static List<string> Shown(MenuGame menu)
    {
        var shown = new List<string>();
        foreach (Button? button in new[] { menu.bFight, menu.bShop, menu.bCollectible, menu.bCollectibleReward })
        {
            if (button!.Object.IsSelfActive)
            {
                shown.Add(button.Object.Name);
            }
        }

        return shown;
    }
}
