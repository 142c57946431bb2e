using System.Numerics;
using CartridgeDuel.Content.Console;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Scenarios;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Console;

/// <summary>
/// During a duel nothing of the on-screen gamepad covers the console's screen: its buttons, keycaps, the first
/// duel's pointers and the thumbs, whatever the window (the drawn area keeps the game's aspect, so each size
/// is its letterboxed area: the default window, 300 × 900 and 1400 × 800).
/// </summary>
public sealed class PadLayoutTests
{
    public static TheoryData<int, int, InputDevice> AreasAndDevices()
    {
        var data = new TheoryData<int, int, InputDevice>();
        foreach ((int w, int h) in new[] { (429, 924), (300, 646), (371, 800) })
        {
            data.Add(w, h, InputDevice.Keyboard);
            data.Add(w, h, InputDevice.Gamepad);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AreasAndDevices))]
    public void No_pad_widget_keycap_or_pointer_meets_the_console_screen(int width, int height, InputDevice device)
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndWalkUp(app);

        // Both of the first duel's pointers are kept on screen: the tap game, which has no arrow, would drop one.
        CallToActionButton hints = app.Character.Object.FindInChildren<CallToActionButton>(includeInactive: true)!;
        SceneObject[] pointers = [hints.arr!, hints.but!];
        hints.arr = null;
        hints.but = null;
        DuelRoad.FightUntilTheDuelBegins(app);
        Assert.All(pointers, p => p.SetActive(true));
        app.Keys.LastDevice = device;
        app.World.Screen.Width = width;
        app.World.Screen.Height = height;
        app.Step();

        UiBounds screen = ScreenRect(app);
        var rects = new List<UiRect>();
        app.Pad.Object.CollectInChildren(rects);
        int checkedRects = 0;
        foreach (UiRect rect in rects)
        {
            // Only what is drawn: the pad's own group spans the whole canvas and shows nothing.
            if (!rect.Object.IsActiveInHierarchy || rect.Object.Get<UiGraphic>() == null)
            {
                continue;
            }

            checkedRects++;
            UiBounds b = rect.ScreenBounds;
            Assert.True(!Meets(b, screen), $"{rect.Object.Name} at {b} meets the screen at {screen}");
        }

        Assert.True(checkedRects > 8, "the pad was not on screen");
    }

    [Theory]
    [InlineData(ConsoleRigBuilder.PadUp)]
    [InlineData(ConsoleRigBuilder.PadLeft)]
    [InlineData(ConsoleRigBuilder.PadRight)]
    [InlineData(ConsoleRigBuilder.PadDown)]
    public void A_thumb_on_a_held_arrow_stays_off_the_console_screen(string flag)
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndWalkUp(app);
        DuelRoad.FightUntilTheDuelBegins(app);
        AnimationController leftPad = Part(app, "LeftPad").Object.Get<AnimationController>()!;
        leftPad.SetFlag(flag, true);
        app.Wait(0.3f);

        UiBounds screen = ScreenRect(app);
        foreach (string pad in new[] { "LeftPad", "RightPad" })
        {
            MeshRenderer thumb = Part(app, pad).Find("Thumb")!.Object.Get<MeshRenderer>()!;
            UiBounds drawn = Projected(app, thumb.Transform, thumb.Mesh!.Vertices);
            Assert.True(!Meets(drawn, screen), $"the {pad} thumb at {drawn} meets the screen at {screen}");
        }
    }

    private static bool Meets(UiBounds a, UiBounds b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    /// <summary>The console rig's part of that name: the rig hangs from the eye camera, which follows the character.</summary>
    private static Transform Part(TouchPlayer app, string name)
    {
        Transform root = app.World.Scene.FindComponent<TargetQuadRenderer>()!.Transform;
        while (root.Parent != null && root.Object.Get<Camera>() == null)
        {
            root = root.Parent;
        }

        return Named(root, name) ?? throw new InvalidOperationException("no console part " + name);
    }

    private static Transform? Named(Transform root, string name)
    {
        if (root.Object.Name == name)
        {
            return root;
        }

        for (int i = 0; i < root.ChildCount; i++)
        {
            if (Named(root.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The console screen's quad as drawn-area pixels (origin top-left, y down).</summary>
    private static UiBounds ScreenRect(TouchPlayer app)
    {
        TargetQuadRenderer quad = Part(app, "Screen").Object.Get<TargetQuadRenderer>()!;
        Vector2 half = quad.Size / 2f;
        return Projected(app, quad.Transform, [new(-half.X, -half.Y, 0f), new(half.X, -half.Y, 0f), new(-half.X, half.Y, 0f), new(half.X, half.Y, 0f)]);
    }

    private static UiBounds Projected(TouchPlayer app, Transform transform, IReadOnlyList<Vector3> points)
    {
        Camera eye = Part(app, "Screen").Object.FindInParents<Camera>()!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Vector3 point in points)
        {
            Vector3 s = eye.WorldToScreen(Vector3.Transform(point, transform.LocalToWorld));
            var drawn = new Vector2(s.X, app.World.Screen.Height - s.Y);
            min = Vector2.Min(min, drawn);
            max = Vector2.Max(max, drawn);
        }

        return UiBounds.FromEdges(min.X, min.Y, max.X, max.Y);
    }
}
