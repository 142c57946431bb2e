/*
 * Checks which HUD buttons are on offer while roaming, around a fight, with the shop and with the
 * bag. Most tests invoke Clicked directly, then run the world long enough for the buttons and
 * cards to finish moving before reading IsSelfActive. Where a button depends on something in front
 * of the character, the test switches it on by hand.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.Console;

public sealed class HudTests
{
    [Fact]
    public void The_hud_starts_roaming_with_the_bag_closed_and_nothing_offered()
    {
        using var scene = new DuelScene();
        MenuGame hud = scene.Hud;

        // The first town's waiting challenger stands right ahead of the start; face away from it so nothing is in front.
        scene.Character.Transform.Rotation = scene.Character.Transform.Rotation * System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
        scene.World.Step(1f / 60f);

        Assert.True(hud.bBag!.Object.IsSelfActive);
        Assert.True(hud.bBack!.Object.IsSelfActive);
        Assert.True(hud.bShopRaccourci!.Object.IsSelfActive);
        Assert.False(hud.bCloseBag!.Object.IsSelfActive);
        Assert.False(hud.bTurnPage!.Object.IsSelfActive);
        Assert.False(hud.bTurnDownPage!.Object.IsSelfActive);
        Assert.False(hud.bFight!.Object.IsSelfActive);
        Assert.False(hud.bShop!.Object.IsSelfActive);
        Assert.False(hud.bCollectible!.Object.IsSelfActive);
        Assert.False(hud.challenge!.IsSelfActive);
        Assert.False(hud.textChrono!.Object.IsSelfActive);
        Assert.False(scene.Pad.one!.Object.IsSelfActive);
    }

    [Fact]
    public void The_back_button_is_gone_from_the_fight_press_until_the_duel_is_torn_down()
    {
        using var scene = new DuelScene();
        MenuGame hud = scene.Hud;
        scene.Target(2);
        // Switched on by hand, so the test does not depend on the HUD having offered the fight
        // yet.
        hud.bFight!.Object.SetActive(true);

        hud.bFight.Clicked.Invoke();
        scene.World.RunSeconds(1f);
        Assert.False(hud.bBack!.Object.IsSelfActive);
        Assert.False(hud.bBag!.Object.IsSelfActive);

        // Ending the challenge is what returns the back button, and the state must be plain
        // Playing again.
        scene.Character.StopChallenging();
        scene.World.Step(1f / 60f);
        Assert.True(hud.bBack.Object.IsSelfActive);
        Assert.Equal(Gameplay.Core.Game.States.Playing, scene.Game.state);
    }

    [Fact]
    public void A_tap_on_the_shrinking_shop_shortcut_after_the_fight_press_opens_no_shop()
    {
        using var scene = new DuelScene();
        MenuGame hud = scene.Hud;
        scene.Target(2);
        hud.bFight!.Object.SetActive(true);
        // The centre is taken before the fight press, while the shortcut still has its full size
        // and place.
        System.Numerics.Vector2 shortcut = hud.bShopRaccourci!.Object.Get<Engine.UI.UiRect>()!.ScreenBounds.Center;

        hud.bFight.Clicked.Invoke();
        // One frame lets the shrinking begin, so the touch lands on a button that is leaving but
        // not yet gone.
        scene.World.Step(1f / 60f);
        scene.World.Pointer.Down(shortcut);
        scene.World.Step(1f / 60f);
        scene.World.Pointer.Up(shortcut);
        scene.World.RunSeconds(1f);

        Assert.False(hud.menuShop!.Object.IsSelfActive);
        Assert.False(hud.bShopRaccourci.Object.IsSelfActive);
    }

    [Fact]
    public void The_shop_shortcut_opens_the_shop_and_closing_it_brings_the_shortcut_back()
    {
        using var scene = new DuelScene();
        MenuGame hud = scene.Hud;

        hud.bShopRaccourci!.Clicked.Invoke();
        // After 1 s the shop has opened and the shortcut has finished leaving, so neither is
        // caught halfway.
        scene.World.RunSeconds(1f);
        Assert.True(hud.menuShop!.Object.IsSelfActive);
        Assert.False(hud.bShopRaccourci.Object.IsSelfActive);

        hud.menuShop.CloseButton!.Clicked.Invoke();
        scene.World.RunSeconds(1f);
        Assert.False(hud.menuShop.Object.IsSelfActive);
        Assert.True(hud.bShopRaccourci.Object.IsSelfActive);
        // A shortcut that is visible but still disabled would pass the active check alone, so its
        // readiness for another press is checked too.
        Assert.True(hud.bShopRaccourci.Interactable);
        Assert.False(scene.Log.Contains("Exception"));
    }

    [Fact]
    public void The_take_buttons_do_nothing_without_a_pick_up_in_front()
    {
        using var scene = new DuelScene();
        MenuGame hud = scene.Hud;
        // Nothing is in front to offer this button, so it is forced on to let the handler run
        // without a pick-up.
        hud.bCollectible!.Object.SetActive(true);

        hud.bCollectible.Clicked.Invoke();

        Assert.True(hud.bCollectible.Object.IsSelfActive);
        // The log is searched as well, since an exception caught and logged on the way would not
        // fail the test by itself.
        Assert.False(scene.Log.Contains("Exception"));
    }

    [Fact]
    public void A_bag_page_turns_at_most_once_in_the_page_turn_time()
    {
        using var scene = new DuelScene();
        MenuGame hud = scene.Hud;
        hud.bBag!.Clicked.Invoke();
        Assert.True(hud.bTurnPage!.Object.IsSelfActive);

        hud.bTurnPage.Clicked.Invoke();
        // The click locks turning at once. The lock must still hold after 0.8 s and be gone by
        // 0.85 s, which pins the page-turn time between the two.
        Assert.False(hud.CanTurnPage);
        scene.World.RunSeconds(0.8f);
        Assert.False(hud.CanTurnPage);
        scene.World.RunSeconds(0.05f);

        Assert.True(hud.CanTurnPage);
    }
}
