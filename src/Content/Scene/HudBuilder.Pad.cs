using System.Numerics;
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Content.Scene;

public static partial class HudBuilder
{
    // Centres over the raised console's d-pad and round buttons, as fractions of the canvas.
    private static readonly Vector2 s_dPadCentre = ConsoleRigBuilder.RaisedViewFraction(ConsoleRigBuilder.LeftPadCentre);
    private static readonly Vector2 s_selectCentre = ConsoleRigBuilder.RaisedViewFraction(ConsoleRigBuilder.SelectCentre);
    private static readonly Vector2 s_startCentre = ConsoleRigBuilder.RaisedViewFraction(ConsoleRigBuilder.StartCentre);
    // The d-pad's centre shows about 212 reference pixels under the console screen's bottom edge: the up arrow's
    // top (reach 120 + half of 150 = 195) stays 17 px clear of it, and the four arrows still touch at the centre.
    private const float ArrowReach = 120f;
    private const float ArrowSize = 150f;
    private const float RoundSize = 200f;

    // Translucent, so the console's own buttons show through and move under the finger.
    private static readonly Color s_arrowFace = Color.FromHex("#2B2D42").WithAlpha(0.35f);
    private static readonly Color s_oneFace = Color.FromHex("#FFD23F").WithAlpha(0.45f);
    private static readonly Color s_twoFace = Color.FromHex("#3A86FF").WithAlpha(0.45f);
    private static readonly Color s_pillFace = Color.FromHex("#2B2D42").WithAlpha(0.4f);
    private static readonly Color s_keycapFace = Color.FromHex("#2B2D42").WithAlpha(0.9f);
    private static readonly Vector2 s_cornerHint = new(0.9f, 0.1f);

    // The up arrow's keycap sits at its left side, in the d-pad's empty corner (above it is the console's screen,
    // at its right the first duel's pointer over the right arrow).
    private static readonly Vector2 s_sideHint = new(0f, 0.35f);
    private static readonly Vector2 s_aboveHint = new(0.5f, -0.35f);

    private static void BuildGamepad(Transform hud)
    {
        SceneObject pad = UiKit.Group(hud, "Gamepad");
        Transform t = pad.Transform;
        var manager = new ButtonManager
        {
            upArrow = Arrow(t, "Up", "up", new Vector2(0f, -ArrowReach), ConsoleRigBuilder.PadUp),
            downArrow = Arrow(t, "Down", "down", new Vector2(0f, ArrowReach), ConsoleRigBuilder.PadDown),
            leftArrow = Arrow(t, "Left", "back", new Vector2(-ArrowReach, 0f), ConsoleRigBuilder.PadLeft),
            rightArrow = Arrow(t, "Right", "next", new Vector2(ArrowReach, 0f), ConsoleRigBuilder.PadRight),
            one = Round(t, "One", "A", s_oneFace, ConsoleRigBuilder.RaisedViewFraction(ConsoleRigBuilder.RightPadCentre + ConsoleRigBuilder.OneOffset), new Vector2(30f, -30f)),
            two = Round(t, "Two", "B", s_twoFace, ConsoleRigBuilder.RaisedViewFraction(ConsoleRigBuilder.RightPadCentre + ConsoleRigBuilder.TwoOffset), new Vector2(-30f, 30f)),
            select = Pill(t, "Select", "pad.select", s_selectCentre),
            start = Pill(t, "Start", "pad.start", s_startCentre),
        };
        pad.Add(manager);
        foreach (Button? button in new[] { manager.upArrow, manager.downArrow, manager.leftArrow, manager.rightArrow, manager.one, manager.two, manager.select, manager.start })
        {
            // Keys press the pad's buttons directly; the keyboard focus is for the cards'.
            button!.Focusable = false;
        }

        var hints = pad.Add<PadKeyHints>();
        KeyBindings? keys = pad.World.GetService<KeyBindings>();
        UiFocus focus = UiFocus.Install(pad.World);
        foreach (PadKeys.Row row in PadKeys.Rows)
        {
            Button button = row.Widget(manager)!;
            Vector2 anchor = CapAnchor(manager, button);
            Keycap(hints.keyboardHints, button, row.KeyCap, anchor);
            if (row.PadCap != null)
            {
                Keycap(hints.gamepadHints, button, row.PadCap, anchor);
            }

            // While a duel's mini-game is in, the keys press the pad alone.
            var press = new WidgetPress(button);
            bool confirms = Array.IndexOf(PadKeys.ConfirmKeys, row.Key) >= 0;
            bool moves = Array.IndexOf(PadKeys.MoveKeys, row.Key) >= 0;
            keys?.BindPress(row.Key, confirms || moves ? new FocusPress(focus, press, manager.HasMiniGame, confirms) : press);
        }

        if (keys != null)
        {
            ControlScheme.Bind(keys, focus);
        }
    }

    // Keycaps at a corner of each button, above the narrow pills; the up arrow's at its left side.
    private static Vector2 CapAnchor(ButtonManager manager, Button button) =>
        button == manager.upArrow ? s_sideHint : button == manager.start || button == manager.select ? s_aboveHint : s_cornerHint;

    /// <summary>
    /// A keycap showing <paramref name="cap"/>: a key's sign as it is ("Z", "↑"), or the name of a key's name in the
    /// game's texts, then as wide as that name is longest in any language.
    /// </summary>
    private static void Keycap(List<SceneObject> group, Button button, string cap, Vector2 anchor)
    {
        TextCatalog texts = GameTexts.Of(button.World);
        if (texts.Tables[0].Contains(cap))
        {
            float width = 0f;
            foreach (TextTable table in texts.Tables)
            {
                width = MathF.Max(width, KeycapWidth(table.Get(cap)));
            }

            Cap(group, button, "Key " + cap, width, anchor).TextKey = cap;
            return;
        }

        Cap(group, button, "Key " + cap, KeycapWidth(cap), anchor).Text = cap;
    }

    private static TextLabel Cap(List<SceneObject> group, Button button, string name, float width, Vector2 anchor)
    {
        Picture cap = UiKit.Panel(button.Transform, name, s_keycapFace, radius: 18f, shadow: false);
        cap.HitTarget = false;
        UiKit.Place(cap.Object, anchor, Vector2.Zero, new Vector2(width, 70f));
        TextLabel label = UiKit.Label(cap.Transform, "Text", string.Empty, 50f, Color.White, outline: 0f);
        cap.Object.SetActive(false);
        group.Add(cap.Object);
        return label;
    }

    private static float KeycapWidth(string text)
    {
        float width = 40f;
        foreach (char c in text)
        {
            width += c > 0x2E80 ? 52f : 34f;
        }

        return width;
    }

    // Arrows repeat while held (steering games read one press a frame) and tilt the console's d-pad.
    private static Button Arrow(Transform pad, string name, string icon, Vector2 offset, string handFlag)
    {
        Button button = RoundButton(pad, name, icon, null, s_arrowFace, s_dPadCentre, offset, ArrowSize);
        button.Object.Add(new ContinuousPressure { nameBoolAnim = handFlag, animRightHand = false });
        return button;
    }

    /// <summary>
    /// The callers' offsets spread the two buttons from the console's own: One moves 30 right and
    /// 30 up, Two 30 left and 30 down.
    /// </summary>
    private static Button Round(Transform pad, string name, string letter, Color face, Vector2 anchor, Vector2 offset) =>
        RoundButton(pad, name, null, letter, face, anchor, offset, RoundSize);

    /// <summary>
    /// Shared by arrows and action buttons. Callers pass either an icon or a letter and null for
    /// the other; with both null the face stays blank.
    /// </summary>
    private static Button RoundButton(Transform pad, string name, string? icon, string? letter, Color face, Vector2 anchor, Vector2 offset, float size)
    {
        SceneObject obj = pad.Object.World.CreateObject(name, pad);
        UiKit.Place(obj, anchor, offset, new Vector2(size, size));
        // A radius of half the side turns the square into a circle.
        var picture = obj.Add(new Picture { Color = face, CornerRadius = size / 2f });
        var button = obj.Add(new Button { Target = picture });
        if (icon != null)
        {
            Picture glyph = UiKit.Icon(obj.Transform, "Icon", icon, Color.White);
            // An inset of 22% on each side leaves the icon 56% of the button, about 95 of an
            // arrow's 170.
            glyph.Rect!.Fill(new UiInsets(size * 0.22f, size * 0.22f, size * 0.22f, size * 0.22f));
        }

        if (letter != null)
        {
            UiKit.Label(obj.Transform, "Label", letter, size * 0.5f, Color.White, outline: 6f);
        }

        return button;
    }

    private static Button Pill(Transform pad, string name, string label, Vector2 anchor)
    {
        SceneObject obj = pad.Object.World.CreateObject(name, pad);
        UiKit.Place(obj, anchor, Vector2.Zero, new Vector2(220f, 100f));
        var picture = obj.Add(new Picture { Color = s_pillFace, CornerRadius = 50f });
        var button = obj.Add(new Button { Target = picture });
        UiKit.Text(obj.Transform, "Label", label, 52f, Color.White, outline: 4f);
        return button;
    }
}
