using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// Lets a finger set the <see cref="Slider"/> on its object: the value goes where the finger goes down and follows
/// it while it drags, across the bar in the slider's direction, rounded to <see cref="Steps"/> even steps.
/// Makes the bar a hit target.
/// </summary>
public sealed class SliderDrag : Behaviour, IUiPressHandler, IUiDragHandler
{
    /// <summary>Even steps from 0 to 1 (100 gives whole percent); 0 or less does not round.</summary>
    public int Steps = 100;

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
