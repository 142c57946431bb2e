using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A value in [0, 1] shown as a bar: <see cref="UiGraphic.Color"/> paints the background, <see cref="FillColor"/>
/// the filled part. A progress bar; fingers do not move it. Lets hits through by default.
/// </summary>
public sealed class Slider : UiGraphic
{
    public Color FillColor = Color.FromHex("#3DDC84");

    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>Corner radius of the background and the fill, reference pixels.</summary>
    public float CornerRadius;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public readonly GameEvent<float> ValueChanged = new();

    [Scene.SceneSet]
    private float _value;

    public Slider()
    {
        HitTarget = false;
        Color = Color.FromHex("#00000066");
    }

    /// <summary>Clamped to [0, 1].</summary>
    public float Value
    {
        get => _value;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            ValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The filled part of the bar in screen pixels.</summary>
    public UiBounds FillBounds
    {
        get
        {
            UiRect? rect = Rect;
            if (rect == null)
            {
                return default;
            }

            UiBounds b = rect.ScreenBounds;
            float w = b.Width * _value;
            float h = b.Height * _value;
            return Direction switch
            {
                SliderDirection.RightToLeft => new UiBounds(b.Right - w, b.Y, w, b.Height),
                SliderDirection.BottomToTop => new UiBounds(b.X, b.Bottom - h, b.Width, h),
                SliderDirection.TopToBottom => new UiBounds(b.X, b.Y, b.Width, h),
                _ => new UiBounds(b.X, b.Y, w, b.Height),
            };
        }
    }
}
