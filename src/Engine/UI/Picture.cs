using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A sprite, or a plain colour rectangle when it has none, tinted by its colour. It can show a fraction of itself
/// (a gauge), keep the sprite's aspect, round its corners and cast a soft shadow.
/// </summary>
public sealed class Picture : UiGraphic
{
    public Sprite? Sprite;

    public PictureFill Fill = PictureFill.None;

    /// <summary>Horizontal fills use Left or Right, vertical ones Bottom or Top; a radial fill starts at any of the four.</summary>
    public PictureFillOrigin FillOrigin = PictureFillOrigin.Left;

    /// <summary>Radial fill sweeps clockwise on screen when true.</summary>
    public bool FillClockwise = true;

    /// <summary>Fits the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect;

    /// <summary>Corner radius, reference pixels.</summary>
    public float CornerRadius;

    public bool Shadow;

    public Color ShadowColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>Shadow displacement (y down) and blur width, reference pixels.</summary>
    public Vector2 ShadowOffset = new(0f, 12f);

    public float ShadowSoftness = 16f;

    [Scene.SceneSet]
    private float _fillAmount = 1f;

    /// <summary>The shown fraction, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The rectangle the sprite is drawn in: the screen rectangle, shrunk to the sprite's aspect when asked.</summary>
    public UiBounds DrawBounds
    {
        get
        {
            UiRect? rect = Rect;
            if (rect == null)
            {
                return default;
            }

            UiBounds b = rect.ScreenBounds;
            if (!PreserveAspect || Sprite == null || Sprite.Width <= 0 || Sprite.Height <= 0 || b.Width <= 0f || b.Height <= 0f)
            {
                return b;
            }

            float aspect = Sprite.Width / (float)Sprite.Height;
            float width = MathF.Min(b.Width, b.Height * aspect);
            float height = width / aspect;
            return new UiBounds(b.X + ((b.Width - width) * 0.5f), b.Y + ((b.Height - height) * 0.5f), width, height);
        }
    }

    /// <summary>
    /// For a strip fill: the visible part of <see cref="DrawBounds"/> and the matching part of the sprite as fractions
    /// of it ((0, 0) its top-left). Without a strip fill both are whole.
    /// </summary>
    public void GetFilledPart(out UiBounds screen, out UiBounds spriteFraction)
    {
        UiBounds b = DrawBounds;
        float f = Fill is PictureFill.Horizontal or PictureFill.Vertical ? _fillAmount : 1f;
        spriteFraction = new UiBounds(0f, 0f, 1f, 1f);
        if (Fill == PictureFill.Horizontal)
        {
            bool fromRight = FillOrigin == PictureFillOrigin.Right;
            screen = new UiBounds(fromRight ? b.Right - (b.Width * f) : b.X, b.Y, b.Width * f, b.Height);
            spriteFraction = new UiBounds(fromRight ? 1f - f : 0f, 0f, f, 1f);
        }
        else if (Fill == PictureFill.Vertical)
        {
            bool fromTop = FillOrigin == PictureFillOrigin.Top;
            screen = new UiBounds(b.X, fromTop ? b.Y : b.Bottom - (b.Height * f), b.Width, b.Height * f);
            spriteFraction = new UiBounds(0f, fromTop ? 0f : 1f - f, 1f, f);
        }
        else
        {
            screen = b;
        }
    }

    /// <summary>
    /// For a radial fill: the first ray's screen angle in degrees (0 = right, 90 = down, as y points down) and the
    /// signed sweep (positive clockwise on screen, 360 x the fill amount).
    /// </summary>
    public void GetRadialSweep(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = FillOrigin switch
        {
            PictureFillOrigin.Right => 0f,
            PictureFillOrigin.Bottom => 90f,
            PictureFillOrigin.Left => 180f,
            _ => 270f,
        };
        sweepDegrees = 360f * _fillAmount * (FillClockwise ? 1f : -1f);
    }
}
