/*
 * Drives a key press through the real input path and checks that it clicks a button just when that
 * button can be touched. The test builds a canvas holding a scrolling window with a button in its
 * content, binds Enter to the button through a WidgetPress, and has a FingerDriver turn the key
 * into a finger on the world's pointer. Each case then hides, scrolls away, disables or destroys
 * something, and both the click count and the finger's state are compared.
 */
using System.Numerics;
using CartridgeDuel.Desktop.Input;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Tests.Input;

public sealed class WidgetPressTests
{
    [Theory]
    [InlineData("shown", 1)]
    [InlineData("hidden", 0)]
    [InlineData("scrolled away", 0)]
    [InlineData("canvas off", 0)]
    [InlineData("destroyed", 0)]
    public void A_key_bound_to_a_button_clicks_it_only_while_a_finger_could_touch_it(string state, int clicks)
    {
        using var world = new World(new WorldOptions { ScreenWidth = 540, ScreenHeight = 1166 });
        Canvas canvas = world.CreateObject("Screen").Add<Canvas>();
        SceneObject window = world.CreateObject("Window", canvas.Transform);
        UiRect windowRect = window.Add<UiRect>();
        windowRect.Size = new Vector2(600f, 600f);
        window.Add<Picture>();
        ScrollView scroll = window.Add<ScrollView>();
        SceneObject content = world.CreateObject("Content", window.Transform);
        UiRect contentRect = content.Add<UiRect>();
        contentRect.Size = new Vector2(2400f, 600f);
        contentRect.Pivot = new Vector2(0f, 0.5f);
        contentRect.AnchorMin = contentRect.AnchorMax = new Vector2(0f, 0.5f);
        scroll.Content = contentRect;

        SceneObject face = world.CreateObject("Play", content.Transform);
        UiRect rect = face.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        // The window is 600 wide and the content starts at its left edge, so an offset of 300 lies
        // inside it and 700 beyond its right edge.
        rect.Offset = new Vector2(state == "scrolled away" ? 700f : 300f, 0f);
        rect.Size = new Vector2(300f, 200f);
        face.Add<Picture>();
        Button button = face.Add<Button>();
        int clicked = 0;
        button.Clicked.AddListener(() => clicked++);

        var keys = new KeyBindings();
        keys.BindPress(Key.Enter, new WidgetPress(button));
        var finger = new FingerDriver(world.Pointer);
        // One step runs with the button still present, so the switch takes away a button that was
        // already live and bound.
        world.Step(1f / 60f);
        switch (state)
        {
            case "hidden":
                face.SetActive(false);
                break;
            case "canvas off":
                canvas.Enabled = false;
                break;
            case "destroyed":
                world.Destroy(face);
                break;
        }

        world.Step(1f / 60f);
        finger.KeyDown(Key.Enter, keys);
        world.Step(1f / 60f);
        // Read between KeyDown and KeyUp, because releasing the key lifts the finger.
        bool fingerDown = world.Pointer.IsFingerDown(FingerDriver.FingerOf(Key.Enter));
        finger.KeyUp(Key.Enter);
        world.Step(1f / 60f);

        // Where the button cannot be touched the key puts no finger down.
        Assert.Equal((clicks, clicks == 1), (clicked, fingerDown));
    }
}
