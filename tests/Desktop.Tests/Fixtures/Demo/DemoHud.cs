/*
 * Builds a screen canvas with a title, a hint, a gauge and a play button, each placed through
 * AddRect, which hangs a rectangle on one anchor point of its parent. The button's click listener
 * plays a sound and steps the gauge. Enter is bound to the same button, so key and pointer both
 * end in that listener. The key bindings are used during the build, the audio service not until a
 * click.
 */
using System.Numerics;
using CartridgeDuel.Content.Sounds;
using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Tests.Fixtures.Demo;

/// <summary>The stand-in scene's screen widgets: an outlined title, a gauge, and a big play button that Enter also presses.</summary>
public static class DemoHud
{
    public static void Build(World world, HostServices services)
    {
        Canvas canvas = world.CreateObject("Hud").Add<Canvas>();

        TextLabel title = AddRect(world, canvas.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(1100f, 220f)).Object.Add<TextLabel>();
        title.Text = "Cartridge Duel";
        title.FontSize = 150f;
        title.OutlineWidth = 10f;
        title.OutlineColor = Color.FromHex("#1B1F3B");
        title.Color = Color.FromHex("#FFD23F");

        TextLabel hint = AddRect(world, canvas.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 360f), new Vector2(1100f, 100f)).Object.Add<TextLabel>();
        hint.Text = "Enter / 点击 开始";
        hint.FontSize = 64f;
        hint.OutlineWidth = 5f;
        hint.OutlineColor = Color.FromHex("#1B1F3B");

        Slider gauge = AddRect(world, canvas.Transform, "Gauge", new Vector2(0.5f, 0f), new Vector2(0f, 480f), new Vector2(700f, 48f)).Object.Add<Slider>();
        gauge.Color = Color.FromHex("#1B1F3B").WithAlpha(0.6f);
        gauge.CornerRadius = 24f;
        gauge.Value = 0.65f;

        // This anchor lies on the edge opposite the title's, so the negative offset brings the
        // button back into the canvas. The corner radius of 110 is half the height of 220, which
        // gives fully round ends.
        UiRect buttonRect = AddRect(world, canvas.Transform, "Play", new Vector2(0.5f, 1f), new Vector2(0f, -1420f), new Vector2(620f, 220f));
        Picture face = buttonRect.Object.Add<Picture>();
        face.Color = Color.FromHex("#3DDC84");
        face.CornerRadius = 110f;
        face.Shadow = true;
        Button button = buttonRect.Object.Add<Button>();
        TextLabel label = AddRect(world, buttonRect.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 200f)).Object.Add<TextLabel>();
        label.Text = "开始";
        label.FontSize = 110f;
        label.Color = Color.White;
        label.OutlineWidth = 6f;
        label.OutlineColor = Color.FromHex("#1E7A46");

        // The clip is made once and captured by the listener, so a click does no sound creation.
        AudioClip click = SoundLibrary.Create(SoundLibrary.Names[0]);
        button.Clicked.AddListener(() =>
        {
            services.Audio.PlayEffect(click);
            // The full mark is tested before the step: from 0.65 four clicks add 0.4 and fill the
            // gauge, and the fifth finds it at 1 or more and sets it to 0.
            gauge.Value = gauge.Value >= 1f ? 0f : gauge.Value + 0.1f;
        });
        services.Keys.BindPress(Key.Enter, new WidgetPress(button));
    }

    /// <summary>
    /// Both anchors get the same point, so the rectangle keeps the given size instead of stretching
    /// with its parent, and the middle pivot makes the offset place its centre.
    /// </summary>
    private static UiRect AddRect(World world, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        SceneObject obj = world.CreateObject(name, parent);
        UiRect rect = obj.Add<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Offset = offset;
        rect.Size = size;
        return rect;
    }
}
