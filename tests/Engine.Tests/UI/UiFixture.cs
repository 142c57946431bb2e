using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

/// <summary>A world with one screen canvas at the reference size (scale 1, so canvas units are pixels) and helpers to script a finger.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1248, int height = 2688)
    {
        World = new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        Canvas = World.CreateObject("Canvas").Add<Canvas>();
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public UiInputSystem Input => World.RequireService<UiInputSystem>();

    /// <summary>A fixed-size rectangle whose top-left corner is at (x, y) of its parent.</summary>
    public UiRect AddRect(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        // Without a parent the rectangle goes directly on the canvas.
        SceneObject obj = World.CreateObject(name, parent ?? Canvas.Transform);
        UiRect rect = obj.Add<UiRect>();
        // With both anchors on the same point there is no stretch, so Size is the real size, and
        // the zero pivot makes Offset the place of the top-left corner.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Offset = new Vector2(x, y);
        rect.Size = new Vector2(width, height);
        return rect;
    }

    public Button AddButton(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        UiRect rect = AddRect(name, x, y, width, height, parent);
        rect.Object.Add<Picture>();
        return rect.Object.Add<Button>();
    }

    public void Press(float x, float y) => World.Pointer.Down(new Vector2(x, y));

    public void MoveTo(float x, float y) => World.Pointer.Move(new Vector2(x, y));

    public void Lift(float x, float y) => World.Pointer.Up(new Vector2(x, y));

    public void Frame() => World.Step(1f / 60f);

    /// <summary>
    /// Steps a frame after the press and another after the lift, so the widgets handle both before
    /// Tap returns.
    /// </summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Frame();
        Lift(x, y);
        Frame();
    }

    /// <summary>A key down for a frame, then up for a frame.</summary>
    public void TapKey(Key key)
    {
        World.Keyboard.Press(key);
        Frame();
        World.Keyboard.Release(key);
        Frame();
    }

    /// <summary>Taps <paramref name="key"/>; the name of the button the focus ring then shows on, or "none".</summary>
    public string FocusAfter(Key key)
    {
        TapKey(key);
        return World.GetService<UiFocus>()?.Focused?.Object.Name ?? "none";
    }

    public void Dispose() => World.Dispose();
}
