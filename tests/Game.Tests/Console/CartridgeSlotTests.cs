/*
 * Plugs cartridges into the slot of a DuelScene and removes them, checking the slide, the effects,
 * the console shake and the countdown that follows. InitCart and CartPlug only start these things;
 * they play out as the world steps, so each test advances the world for a chosen span before it
 * reads the result.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Console;

public sealed class CartridgeSlotTests
{
    [Fact]
    public void Removing_twice_destroys_the_cartridge_once_and_shows_two_effects_that_last_two_seconds()
    {
        using var scene = new DuelScene();
        PlugCart slot = scene.Slot;
        SceneObject cart = scene.World.CreateObject("Cartridge0(Clone)");
        slot.InitCart(cart);
        // Running 2.1 s first keeps anything short-lived from the insertion out of the baseline
        // count.
        scene.World.RunSeconds(2.1f);
        int before = slot.SnapCart!.Transform.ChildCount;

        slot.CheckDestroyCart();
        // The variable still holds its reference; a destroyed scene object compares equal to null.
        Assert.True(cart == null);
        slot.CheckDestroyCart();
        scene.World.Step(1f / 60f);

        // The second removal had no cartridge left to destroy and still adds its effect, hence
        // two. Another 2.05 s takes both past their two seconds.
        Assert.Equal(before + 2, slot.SnapCart.Transform.ChildCount);
        scene.World.RunSeconds(2.05f);
        Assert.Equal(before, slot.SnapCart.Transform.ChildCount);
    }

    [Fact]
    public void Plugging_a_scene_cartridge_slides_it_home_under_the_slot_parent_and_fires_the_plug_animation()
    {
        using var scene = new DuelScene();
        PlugCart slot = scene.Slot;
        SceneObject cart = scene.World.CreateObject("Cartridge3(Clone)");
        cart.Transform.Position = new Vector3(3f, 1f, 2f);

        slot.InitCart(cart);
        Assert.Equal(slot.SnapCart!.Transform.Parent, cart.Transform.Parent);
        Assert.Equal(PlugCart.PlugTrigger, NextState(scene, slot));
        scene.World.RunSeconds(0.2f);

        // The cartridge began at (3, 1, 2), so a local position of exactly zero shows that the
        // slide has finished, not just started.
        Assert.Equal(Vector3.Zero, cart.Transform.LocalPosition);
        Assert.Equal(slot.CartTemp, cart);
    }

    [Fact]
    public void The_insertion_shake_gives_the_console_back_its_scale()
    {
        using var scene = new DuelScene();
        Transform console = scene.Slot.AnimController!.Transform;
        Vector3 before = console.LocalScale;

        scene.Slot.CartPlug();
        scene.World.RunSeconds(0.3f);
        // At 0.3 s the shake must be visible; without this check, a shake that never ran would
        // pass the last assertion.
        Assert.NotEqual(before, console.LocalScale);
        scene.World.RunSeconds(1f);

        Assert.Equal(before, console.LocalScale);
    }

    [Fact]
    public void The_plug_animation_shakes_the_console_and_starts_the_countdown_once_the_cartridge_is_in()
    {
        using var scene = new DuelScene();
        scene.Target(2);
        scene.PlugMiniGame(activate: false);
        SceneObject cart = scene.World.CreateObject("Cartridge0(Clone)");

        scene.Slot.InitCart(cart);
        scene.World.RunSeconds(0.2f);
        // These two reads bracket the start: no countdown at 0.2 s, but "3" on screen by 0.4 s.
        Assert.False(scene.Hud.textChrono!.Object.IsSelfActive);
        scene.World.RunSeconds(0.2f);

        Assert.True(scene.Hud.textChrono.Object.IsSelfActive);
        Assert.Equal("3", scene.Hud.textChrono.Text);
        Assert.Single(scene.Effects("ConnectCard"));
    }

    /// <summary>
    /// Steps one frame first, because the animation state is read after the controller has had a
    /// frame to act on the trigger.
    /// </summary>
    private static string? NextState(DuelScene scene, PlugCart slot)
    {
        scene.World.Step(1f / 60f);
        return slot.AnimController!.CurrentState;
    }
}
