using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Content.Ui;

/// <summary>
/// Builds the screens' widgets in one line each: canvases, panels, labels and big rounded buttons with an icon and a
/// short label. Positions are reference pixels of the 1248 × 2688 portrait canvas, y down; an anchor is a fraction
/// of the parent ((0, 0) top-left) and the offset moves the widget's centre from it.
/// </summary>
public static class UiKit
{
    public const float ButtonRadius = 56f;

    public static Canvas ScreenCanvas(World world, string name, int sortOrder, Transform? parent = null)
    {
        SceneObject obj = world.CreateObject(name, parent);
        var canvas = new Canvas { Space = CanvasSpace.Screen };
        obj.Add(canvas);
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty widget filling its parent (a screen's root, a group to show or hide together).</summary>
    public static SceneObject Group(Transform parent, string name)
    {
        SceneObject obj = parent.Object.World.CreateObject(name, parent);
        obj.Add<UiRect>().Fill();
        return obj;
    }

    public static UiRect Place(SceneObject obj, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        UiRect rect = obj.Get<UiRect>() ?? obj.Add<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Offset = offset;
        rect.Size = size;
        return rect;
    }

    /// <summary>A coloured rounded rectangle; fills its parent unless placed afterwards.</summary>
    public static Picture Panel(Transform parent, string name, Color color, float radius = 48f, bool shadow = true)
    {
        SceneObject obj = parent.Object.World.CreateObject(name, parent);
        obj.Add<UiRect>().Fill();
        // A see-through panel would show its own shadow through itself, so only opaque panels cast one.
        return obj.Add(new Picture { Color = color, CornerRadius = radius, Shadow = shadow && color.A >= 0.99f });
    }

    public static Picture Icon(Transform parent, string name, string icon, Color color)
    {
        SceneObject obj = parent.Object.World.CreateObject(name, parent);
        obj.Add<UiRect>().Fill();
        return obj.Add(new Picture { Sprite = IconLibrary.Get(icon), Color = color, PreserveAspect = true, HitTarget = false });
    }

    public static TextLabel Label(Transform parent, string name, string text, float fontSize, Color color, float outline = 0f)
    {
        SceneObject obj = parent.Object.World.CreateObject(name, parent);
        obj.Add<UiRect>().Fill();
        var label = new TextLabel { FontSize = fontSize, Color = color, OutlineWidth = outline, OutlineColor = Palette.Ink };
        obj.Add(label);
        label.Text = text;
        return label;
    }

    /// <summary>A label showing the text named <paramref name="key"/> in the shown language, following its changes.</summary>
    public static TextLabel Text(Transform parent, string name, string key, float fontSize, Color color, float outline = 0f)
    {
        GameTexts.Of(parent.Object.World);
        TextLabel label = Label(parent, name, string.Empty, fontSize, color, outline);
        label.TextKey = key;
        return label;
    }

    /// <summary>A big rounded button with the text named <paramref name="key"/> (none: an icon alone): icon on the left, label on the right, soft shadow, squash on press.</summary>
    public static Button Button(Transform parent, string name, string key, string icon, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        Button button = LiteralButton(parent, name, string.Empty, icon, color, anchor, offset, size, iconOnly: string.IsNullOrEmpty(key));
        if (!string.IsNullOrEmpty(key))
        {
            GameTexts.Of(parent.Object.World);
            ButtonLabel(button).TextKey = key;
        }

        return button;
    }

    /// <summary>The label every button made here carries: for a behaviour that changes what the button says.</summary>
    public static TextLabel ButtonLabel(Button button) => button.Transform.Find("Label")!.Object.Get<TextLabel>()!;

    /// <summary>A big rounded button whose label is shown as it is: a figure the game writes (a price, a count), a language's own name.</summary>
    public static Button LiteralButton(Transform parent, string name, string label, string icon, Color color, Vector2 anchor, Vector2 offset, Vector2 size) =>
        LiteralButton(parent, name, label, icon, color, anchor, offset, size, iconOnly: false);

    private static Button LiteralButton(Transform parent, string name, string label, string icon, Color color, Vector2 anchor, Vector2 offset, Vector2 size, bool iconOnly)
    {
        SceneObject obj = parent.Object.World.CreateObject(name, parent);
        Place(obj, anchor, offset, size);
        var face = obj.Add(new Picture { Color = color, CornerRadius = MathF.Min(ButtonRadius, size.Y / 2f), Shadow = true });
        var button = obj.Add(new Button { Target = face });

        float iconSize = size.Y * 0.62f;
        Picture glyph = Icon(obj.Transform, "Icon", icon, Color.White);
        UiRect iconRect = glyph.Rect!;
        iconRect.AnchorMin = iconRect.AnchorMax = iconOnly ? new Vector2(0.5f, 0.5f) : new Vector2(0f, 0.5f);
        iconRect.Size = new Vector2(iconSize, iconSize);
        iconRect.Offset = iconOnly ? Vector2.Zero : new Vector2((size.Y * 0.5f) + 6f, 0f);

        if (!iconOnly)
        {
            // A white label is outlined in ink; an ink one needs no outline to stand out.
            Color ink = Contrast.LabelOn(color);
            TextLabel text = Label(obj.Transform, "Label", label, size.Y * 0.42f, ink, outline: ink == Palette.White ? 4f : 0f);
            text.Rect!.Fill(new UiInsets(size.Y * 0.95f, 0f, size.Y * 0.25f, 0f));
        }

        return button;
    }
}
