/*
 * Checks the key bindings that come with a built game scene. Each test calls BuildScene, which
 * hands back the KeyBindings object through its out parameter and returns the world for the test
 * to dispose; the test then asks that object which key or press target it holds.
 */
using CartridgeDuel.Content;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Content;

/// <summary>The keys the built scene binds: each gamepad button stands for a key that presses a widget, and WASD steer.</summary>
public sealed class ControlSchemeTests
{
    [Theory]
    [InlineData(PadButton.DPadUp, Key.Up)]
    [InlineData(PadButton.DPadDown, Key.Down)]
    [InlineData(PadButton.DPadLeft, Key.Left)]
    [InlineData(PadButton.DPadRight, Key.Right)]
    [InlineData(PadButton.FaceSouth, Key.Z)]
    [InlineData(PadButton.FaceEast, Key.X)]
    [InlineData(PadButton.Start, Key.Pause)]
    [InlineData(PadButton.Select, Key.Backspace)]
    [InlineData(PadButton.FaceNorth, Key.Escape)]
    public void A_gamepad_button_stands_for_a_key_bound_to_a_widget(PadButton button, Key key)
    {
        using World world = BuildScene(out KeyBindings keys);

        Assert.Equal(key, keys.KeyForPad(button));
        // A pad button mapped to a key that no widget claims would do nothing, so both halves are
        // checked: FaceSouth must give Z, and Z must have a press target.
        Assert.True(keys.TryGetPress(key, out _), $"{key} presses nothing");
    }

    [Fact]
    public void WASD_steer_and_press_nothing()
    {
        using World world = BuildScene(out KeyBindings keys);

        Assert.Equal((Key.W, Key.S, Key.A, Key.D), (keys.DragForward, keys.DragBack, keys.DragLeft, keys.DragRight));
        Assert.All(new[] { Key.W, Key.S, Key.A, Key.D }, k => Assert.False(keys.TryGetPress(k, out _)));
        Assert.True(keys.DragWalkReach > 0f && keys.DragTurnSpeed > 0f);
    }

    private static World BuildScene(out KeyBindings keys)
    {
        var world = new World(new WorldOptions { Seed = 7, ScreenWidth = 540, ScreenHeight = 1163 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = AdsMode.Off });
        keys = new KeyBindings();
        // Registered before the build, so the scene and the caller hold the same bindings object.
        world.AddService(keys);
        GameScene.Build(world);
        return world;
    }
}
