/*
 * Drives the cartridge roulette through its Idle, Spinning and Stopped states. Most tests open a
 * RouletteScene, which has already pressed fight and shows the selection card, then press the
 * roulette button and let game time run. Stop picks a winner, after which retry spins again and
 * validate plugs the winning game and empties the belt. Run notes each cartridge as it enters, so
 * the order of games can be checked afterwards.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class RouletteTests
{
    [Fact]
    public void The_roulette_button_hides_the_card_and_starts_the_belt_with_one_full_size_cartridge()
    {
        using var scene = new RouletteScene(0, 3);
        Assert.True(scene.Shown(scene.Selection.bRoulette));

        scene.PressRoulette();
        // Short enough that just the first cartridge has entered, which the single-item check
        // below relies on.
        scene.Run(0.05f);

        Assert.False(scene.Selection.Object.IsSelfActive);
        Assert.Equal(RouletteState.Spinning, scene.Belt.State);
        Assert.True(scene.Shown(scene.Ui.bStop));
        Assert.False(scene.Shown(scene.Ui.bRetry) || scene.Shown(scene.Ui.bValidate));
        Assert.Single(scene.Belt.Cartridges);
        Assert.Equal(Vector3.One, scene.Belt.Cartridges[0].Transform.LocalScale);
        Assert.True(scene.Belt.marker!.IsActiveInHierarchy);
    }

    [Fact]
    public void Cartridges_cycle_through_the_owned_games_across_a_stop_and_a_retry_and_start_again_at_the_first_after_validate()
    {
        using var scene = new RouletteScene(0, 3, 2);
        scene.PressRoulette();
        scene.Run(2.5f);
        scene.Belt.StopRoulette();
        scene.Run(0.4f);
        scene.Belt.RetryRoulette();
        scene.Run(2.5f);

        int[] cycle = [0, 3, 2];
        Assert.True(scene.Entered.Count >= 6, string.Join(",", scene.Entered));
        // The expected game at position i is cycle[i % 3], so the fourth entry is game 0 again.
        // One unbroken sequence covers both spins: a retry that restarted the cycle would break
        // it.
        Assert.Equal(Enumerable.Range(0, scene.Entered.Count).Select(i => cycle[i % 3]), scene.Entered);

        scene.Belt.StopRoulette();
        // Validate follows the stop without a frame between them, so it must work before the
        // winner has finished sliding.
        scene.Belt.ValidateRoulette();
        Assert.Equal(0, scene.Belt.GetIndexGame());
    }

    [Fact]
    public void A_stop_slides_the_winner_onto_the_middle_point_though_the_view_is_turned_and_the_belt_scaled()
    {
        using var scene = new RouletteScene(0, 3);
        // Turning the character makes world X differ from the belt's own X. A slide computed in
        // world space would miss the middle point, which is why local and world positions are both
        // compared below.
        scene.Duel.Character.Transform.LocalEulerAngles = new Vector3(0f, 37f, 0f);
        scene.PressRoulette();
        scene.Run(1.3f);

        scene.Belt.StopRoulette();
        scene.Run(0.4f);

        SceneObject winner = scene.Belt.Closer!;
        Transform mid = scene.Belt._mid!.Transform;
        Assert.Equal(mid.LocalPosition.X, winner.Transform.LocalPosition.X, 3);
        Assert.True(Vector3.Distance(mid.Position, winner.Transform.Position) < 1e-3f);
        Assert.Equal(Vector3.One, winner.Transform.LocalScale);
        // The losers shrink to half size or less; the small margin absorbs float rounding.
        Assert.All(scene.Belt.Cartridges.Where(c => c != winner), c => Assert.True(c.Transform.LocalScale.X <= 0.5f + 1e-3f));
        Assert.True(scene.Shown(scene.Ui.bRetry) && scene.Shown(scene.Ui.bValidate));
        Assert.False(scene.Shown(scene.Ui.bStop));
    }

    [Fact]
    public void Of_two_cartridges_as_near_the_middle_the_older_wins_and_one_past_the_middle_never_does()
    {
        using var scene = new RouletteScene(0, 3);
        scene.PressRoulette();
        scene.Run(0.05f);
        scene.Belt.StopRoutine(null);
        List<SceneObject> cart = scene.Cart;
        SceneObject older = cart[0];
        SceneObject newer = Copy(scene, older);
        SceneObject past = Copy(scene, older);
        // Copies are not on the belt until they join its own list, and their order there is their
        // age. The tie at -0.4 must go to the first one, while the copy at 0.05 is nearer the
        // middle but already past it.
        cart.Add(newer);
        cart.Add(past);
        older.Transform.LocalPosition = new Vector3(-0.4f, 0.1f, 0f);
        newer.Transform.LocalPosition = new Vector3(-0.4f, -0.1f, 0f);
        past.Transform.LocalPosition = new Vector3(0.05f, 0f, 0f);

        Assert.Same(older, scene.Belt.GetCloser());
    }

    [Fact]
    public void A_stop_with_no_cartridge_left_of_the_middle_keeps_the_belt_running_with_only_stop_offered()
    {
        using var scene = new RouletteScene(0, 3);
        scene.PressRoulette();
        scene.Run(0.05f);
        foreach (SceneObject c in scene.Cart)
        {
            // A movement still running on the cartridge could overwrite the position set next, so
            // it is stopped first.
            Engine.Tweening.TweenSystem.Install(scene.World).StopAll(c.Transform);
            c.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        }

        scene.Belt.StopRoulette();
        // The stop found no winner and left the belt spinning, so validate has nothing to plug;
        // the null mini game below confirms it.
        scene.Belt.ValidateRoulette();
        float x = scene.Cart[0].Transform.LocalPosition.X;
        scene.Run(0.3f);

        Assert.Equal(RouletteState.Spinning, scene.Belt.State);
        Assert.True(scene.Shown(scene.Ui.bStop));
        Assert.False(scene.Shown(scene.Ui.bRetry) || scene.Shown(scene.Ui.bValidate));
        Assert.True(scene.Cart[0].Transform.LocalPosition.X > x);
        Assert.Null(scene.Duel.Game.miniGame);
    }

    [Fact]
    public void Each_operation_acts_only_in_its_state()
    {
        using var scene = new RouletteScene(0, 3);
        // Nothing has been started, so all three calls must leave the belt idle and empty.
        scene.Belt.StopRoulette();
        scene.Belt.RetryRoulette();
        scene.Belt.ValidateRoulette();
        Assert.Equal(RouletteState.Idle, scene.Belt.State);
        Assert.Empty(scene.Belt.Cartridges);

        scene.PressRoulette();
        scene.Belt.StartRoulette();
        scene.Run(1.0f);
        float travelled = scene.Cart[0].Transform.LocalPosition.X - scene.Belt._leftSpawn!.Transform.LocalPosition.X;
        // One second of travel should be about 10 times _speed, with 30 percent allowed either
        // way. If the second start had moved the belt twice over, the distance would be near 20
        // times _speed and fall outside.
        Assert.InRange(travelled, 0.7f * 10f * scene.Belt._speed, 1.3f * 10f * scene.Belt._speed);

        scene.Belt.StopRoulette();
        scene.Run(0.4f);
        SceneObject winner = scene.Belt.Closer!;
        Vector3 where = winner.Transform.LocalPosition;
        // Once stopped, another stop must not choose again and a start must not spin; the winner
        // and its exact position are compared to show that neither did.
        scene.Belt.StopRoulette();
        scene.Belt.StartRoulette();
        scene.Run(0.4f);
        Assert.Same(winner, scene.Belt.Closer);
        Assert.Equal(where, winner.Transform.LocalPosition);
        Assert.Equal(RouletteState.Stopped, scene.Belt.State);
    }

    [Fact]
    public void A_retry_right_after_a_stop_brings_every_cartridge_back_to_full_size()
    {
        using var scene = new RouletteScene(0, 3);
        scene.PressRoulette();
        scene.Run(2.5f);
        scene.Belt.StopRoulette();
        // One or two frames after the stop the losers have begun to shrink but are far from done,
        // which is the moment the retry has to cope with.
        scene.Run(0.02f);
        float exitZone = scene.Belt._rightSpawn!.Transform.LocalPosition.X - RandomCart.ExitZone;
        // Leaves out the winner and the cartridges in or within 0.5 of the exit zone; the rest
        // have room to travel and are expected back at full size.
        List<SceneObject> shrinking = scene.Belt.Cartridges.Where(c => c != scene.Belt.Closer && c.Transform.LocalPosition.X < exitZone - 0.5f).ToList();
        Assert.NotEmpty(shrinking);
        // Proves that shrinking had really begun; without it the final check could pass on
        // cartridges that never changed size.
        Assert.Contains(shrinking, c => c.Transform.LocalScale.X < 0.99f);

        scene.Belt.RetryRoulette();
        scene.Run(0.5f);

        Assert.All(shrinking, c => Assert.True(c.Transform.LocalScale.X > 0.99f, c.Name + " " + c.Transform.LocalScale));
    }

    [Fact]
    public void Validate_plugs_the_winners_game_clears_the_belt_and_leads_to_the_countdown()
    {
        using var scene = new RouletteScene(0, 3);
        scene.PressRoulette();
        scene.StopWithWinner();
        // Read before validating, because that call empties the belt and the winner's name is
        // needed for the mini game check.
        int won = Gameplay.Overworld.Character.GameNumberOf(scene.Belt.Closer!.Name);

        scene.Belt.ValidateRoulette();
        scene.Run(2f);

        Assert.Equal(RouletteState.Idle, scene.Belt.State);
        Assert.Empty(scene.Belt.Cartridges);
        Transform belt = scene.Belt.Transform;
        // An empty list alone would not show that the objects are gone, so the belt's children are
        // searched by name too.
        Assert.DoesNotContain(Enumerable.Range(0, belt.ChildCount), i => belt.GetChild(i).Object.Name.StartsWith("Cartridge"));
        Assert.False(scene.Shown(scene.Ui.bStop) || scene.Shown(scene.Ui.bRetry) || scene.Shown(scene.Ui.bValidate));
        Assert.False(scene.Belt.marker!.IsActiveInHierarchy);
        Assert.Equal("MiniGame" + won + "(Clone)", scene.Duel.Game.miniGame!.Object.Name);
        // After two seconds either the countdown text or the game itself may be showing, and both
        // count as having moved on.
        Assert.True(scene.Duel.Hud.textChrono!.Object.IsActiveInHierarchy || scene.Duel.Game.miniGame.Object.IsActiveInHierarchy);
        Assert.False(scene.Duel.Log.Contains("Exception"));
    }

    [Fact]
    public void A_game_bought_in_the_shop_shows_in_the_bag_in_the_selection_and_on_the_belt()
    {
        // The purchase runs as the beforeFight step, while roaming, so the selection card and the
        // belt are both filled after game 2 is owned.
        using var scene = new RouletteScene(BuyGameTwo, 0);

        Assert.Equal(2, scene.Selection.Content!.Transform.ChildCount);
        scene.PressRoulette();
        scene.Run(2.5f);
        Assert.Equal([0, 2, 0, 2], scene.Entered.Take(4));

        Gameplay.Economy.Page page = scene.Duel.Character.bag!.Bag!.pages[0];
        scene.Duel.Character.bag.OpenBag();
        // Two owned games fill slots 0 and 1 of the first page; slot 2 must stay dark.
        Assert.True(page.cartouches[1].IsSelfActive);
        Assert.False(page.cartouches[2].IsSelfActive);
    }

    private static void BuyGameTwo(RouletteScene scene)
    {
        MenuShop shop = scene.Duel.Hud.menuShop!;
        // Enough candy that the price cannot be what stops the purchase.
        scene.Data.SetCandy(1000);
        shop.Display();
        scene.World.RunSeconds(1.2f);
        shop.CartContainers.First(o => o.Shown!.nbGame == 2).BBuy!.Clicked.Invoke();
        shop.CloseButton!.Clicked.Invoke();
        // Lets the shop finish closing before the scene goes on to press fight.
        scene.World.RunSeconds(0.5f);
    }

    [Fact]
    public void Without_the_developer_keys_F_starts_nothing()
    {
        // The selection card is open, the point at which the roulette can start, so an idle belt
        // means the key itself did nothing.
        using var scene = new RouletteScene(0, 3);
        scene.World.Keyboard.Press(Key.F);
        scene.Run(0.1f);
        scene.World.Keyboard.Release(Key.F);

        Assert.Equal(RouletteState.Idle, scene.Belt.State);
    }

    [Fact]
    public void An_opponent_gone_during_the_roulette_takes_the_belt_and_its_buttons_away()
    {
        using var scene = new RouletteScene(0, 3);
        scene.PressRoulette();
        scene.Run(1f);

        // Removes the targeted challenger in mid-spin; the belt has to notice this by itself, as
        // no stop or validate is called.
        scene.World.Destroy(scene.Duel.Character.challengerTargeted!.Object);
        scene.Run(0.5f);

        Assert.Equal(RouletteState.Idle, scene.Belt.State);
        Assert.Empty(scene.Belt.Cartridges);
        Assert.False(scene.Shown(scene.Ui.bStop) || scene.Shown(scene.Ui.bRetry) || scene.Shown(scene.Ui.bValidate));
        Assert.False(scene.Duel.Log.Contains("Exception"));
    }

    [Fact]
    public void No_belt_starts_while_roaming()
    {
        // A bare DuelScene has had no fight pressed, so this start comes outside a challenge and
        // must be refused.
        using var duel = new Console.DuelScene();
        RandomCart belt = duel.World.Scene.FindComponent<RandomCart>()!;

        belt.StartRoulette();
        duel.World.RunSeconds(0.5f);

        Assert.Equal(RouletteState.Idle, belt.State);
        Assert.Empty(belt.Cartridges);
    }

    /// <summary>
    /// Parents the copy to the belt, so its local position is measured in the same space as the
    /// other cartridges. The caller still has to add it to the belt's list.
    /// </summary>
    private static SceneObject Copy(RouletteScene scene, SceneObject original) => scene.World.Instantiate(original, scene.Belt.Transform);
}
