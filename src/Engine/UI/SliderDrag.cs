using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// Lets a finger set the <see cref="Slider"/> on its object: the value goes where the finger goes down and follows
/// it while it drags, across the bar in the slider's direction, rounded to <see cref="Steps"/> even steps.
/// Makes the bar a hit target. With a <see cref="Button"/> on the same object the keyboard focus can rest on the bar:
/// the arrows along it then move it by <see cref="KeyStep"/>, and a confirm key presses it where its value is, so
/// the value stays.
/// </summary>
public sealed class SliderDrag : Behaviour, IUiPressHandler, IUiDragHandler
{
    /// <summary>Even steps from 0 to 1 (100 gives whole percent); 0 or less does not round.</summary>
    public int Steps = 100;

    /// <summary>How far one arrow key moves the bar (0.1 is ten presses from empty to full).</summary>
    public float KeyStep = 0.1f;

    private Slider? _slider;

    public void OnPointerPressed(UiPointer pointer) => Follow(pointer);

    public void OnDragBegan(UiPointer pointer) => Follow(pointer);

    public void OnDragMoved(UiPointer pointer) => Follow(pointer);

    public void OnDragEnded(UiPointer pointer) => Follow(pointer);

    /// <summary>The value the bar takes for a finger at x, y (pixels of the drawn area).</summary>
    public float ValueAt(float x, float y)
    {
        Slider? slider = Bar();
        UiRect? rect = slider?.Rect;
        if (slider == null || rect == null)
        {
            return 0f;
        }

        UiBounds b = rect.ScreenBounds;
        float along = slider.Direction switch
        {
            SliderDirection.RightToLeft => (b.Right - x) / b.Width,
            SliderDirection.BottomToTop => (b.Bottom - y) / b.Height,
            SliderDirection.TopToBottom => (y - b.Y) / b.Height,
            _ => (x - b.X) / b.Width,
        };

        float value = float.IsFinite(along) ? Math.Clamp(along, 0f, 1f) : 0f;
        return Steps > 0 ? MathF.Round(value * Steps) / Steps : value;
    }

    /// <summary>
    /// Moves the bar by one <see cref="KeyStep"/> for an arrow key going <paramref name="direction"/> (y down);
    /// false when the key does not run along the bar (an up arrow on a level bar), so the focus may move instead.
    /// </summary>
    public bool Nudge(Vector2 direction)
    {
        Slider? slider = Bar();
        if (slider == null)
        {
            return false;
        }

        float along = slider.Direction switch
        {
            SliderDirection.RightToLeft => -direction.X,
            SliderDirection.BottomToTop => -direction.Y,
            SliderDirection.TopToBottom => direction.Y,
            _ => direction.X,
        };
        if (along == 0f)
        {
            return false;
        }

        float value = slider.Value + (MathF.Sign(along) * KeyStep);
        slider.Value = Steps > 0 ? MathF.Round(value * Steps) / Steps : value;
        return true;
    }

    /// <summary>The point on the bar (pixels of the drawn area) where a finger gives the bar its present value.</summary>
    public Vector2 ValuePoint()
    {
        Slider? slider = Bar();
        UiRect? rect = slider?.Rect;
        if (slider == null || rect == null)
        {
            return Vector2.Zero;
        }

        // The far edge itself lies outside the bar's bounds; a hundredth of a pixel inside rounds to the same value.
        const float inside = 0.01f;
        UiBounds b = rect.ScreenBounds;
        float v = slider.Value;
        float x = MathF.Min(v * b.Width, b.Width - inside);
        float y = MathF.Min(v * b.Height, b.Height - inside);
        return slider.Direction switch
        {
            SliderDirection.RightToLeft => new Vector2(b.Right - MathF.Max(x, inside), b.Center.Y),
            SliderDirection.BottomToTop => new Vector2(b.Center.X, b.Bottom - MathF.Max(y, inside)),
            SliderDirection.TopToBottom => new Vector2(b.Center.X, b.Y + y),
            _ => new Vector2(b.X + x, b.Center.Y),
        };
    }

    protected internal override void OnCreate()
    {
        Slider? slider = Bar();
        if (slider != null)
        {
            slider.HitTarget = true;
        }
    }

    private void Follow(UiPointer pointer)
    {
        Slider? slider = Bar();
        if (slider != null)
        {
            slider.Value = ValueAt(pointer.Position.X, pointer.Position.Y);
        }
    }

    private Slider? Bar() => _slider ??= Object.Get<Slider>();
}
