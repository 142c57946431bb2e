using System.Numerics;
using CartridgeDuel.Desktop.Fonts;
using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.UI;
using Raylib_cs;
using Color = CartridgeDuel.Engine.Rendering.Color;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Draws canvases' widgets, each inside its clip: pictures (rounded, shadowed, filled), raw pictures (textures and
/// render targets), text labels with the game's font and their outline, and sliders. Screen canvases go over the
/// view in their order, their rectangles already in drawn-area pixels; a world canvas is drawn into its own texture
/// in canvas units under a scaling matrix. Allocates nothing per frame.
/// </summary>
internal sealed class CanvasDrawer : IDisposable
{
    private readonly DrawCalls _draw;
    private readonly TextureCache _textures;
    private readonly TargetCache _targets;
    private readonly LabelPainter _painter;
    private readonly LabelCache _labels;
    private readonly ShadowCache _shadows;
    private UiBounds _clip;
    private bool _clipping;
    private float _pixelsPerUnit = 1f;

    // This frame's biggest pixels an opaque screen face paints over, and where that face comes in the drawing order:
    // a plain rectangle drawn before it (a card's shade) leaves those pixels out.
    private UiBounds? _covered;
    private int _coverCanvas;
    private int _coverGraphic;
    private int _canvasAt;
    private int _graphicAt;

    public CanvasDrawer(DrawCalls draw, TextureCache textures, TargetCache targets)
    {
        _draw = draw;
        _textures = textures;
        _targets = targets;
        _painter = new LabelPainter(draw);
        _labels = new LabelCache(draw, _painter);
        _shadows = new ShadowCache(draw);
    }

    public UiFont? Font
    {
        get => _painter.Font;
        set
        {
            _painter.Font = value;
            _labels.Clear();
        }
    }

    /// <summary>Draws into the caches' textures what last frame asked for; call once a frame before the frame's texture mode.</summary>
    public void Prepare()
    {
        _labels.Prepare();
        _shadows.Prepare();
    }

    public void Draw(CanvasRegistry registry, int width, int height)
    {
        var full = new UiBounds(0f, 0f, width, height);
        IReadOnlyList<Canvas> canvases = registry.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            Canvas canvas = canvases[c];
            if (canvas.Space == CanvasSpace.Screen)
            {
                _canvasAt = c;
                DrawWidgets(canvas, full, 1f, cached: true);
            }
        }

        _covered = null;
    }

    /// <summary>
    /// Draws one canvas's widgets; <paramref name="full"/> is the whole canvas in the units its widgets are laid out in,
    /// and <paramref name="pixelsPerUnit"/> what the current 2D matrix scales those units by (clips are cut in pixels).
    /// </summary>
    public void DrawWidgets(Canvas canvas, UiBounds full, float pixelsPerUnit) => DrawWidgets(canvas, full, pixelsPerUnit, cached: false);

    public void Dispose()
    {
        _labels.Dispose();
        _shadows.Dispose();
    }

    /// <summary>
    /// With <paramref name="cached"/> (the screen's canvases, drawn 1:1 into the frame) labels may be drawn as their
    /// cached textures; a world canvas is drawn under a scale into a texture of its own and keeps its calls.
    /// </summary>
    private void DrawWidgets(Canvas canvas, UiBounds full, float pixelsPerUnit, bool cached)
    {
        _pixelsPerUnit = pixelsPerUnit;
        IReadOnlyList<UiGraphic> graphics = canvas.Graphics;
        for (int g = 0; g < graphics.Count; g++)
        {
            UiGraphic graphic = graphics[g];
            UiRect? rect = graphic.Rect;
            if (rect == null || !graphic.IsActiveAndEnabled || ClipCull.IsOutside(rect.ScreenBounds, rect.ScreenClip))
            {
                continue;
            }

            _graphicAt = g;
            SetClip(rect.ScreenClip, full);
            switch (graphic)
            {
                case Picture picture:
                    DrawPicture(picture, canvas.Scale, cached);
                    break;
                case RawPicture raw:
                    DrawRaw(raw, rect.ScreenBounds);
                    break;
                case TextLabel label:
                    DrawLabel(label, rect.ScreenBounds, LabelScale(rect), cached);
                    break;
                case Slider slider:
                    DrawRounded(rect.ScreenBounds, slider.CornerRadius * canvas.Scale, slider.DrawColor);
                    DrawRounded(slider.FillBounds, slider.CornerRadius * canvas.Scale, slider.FillColor * slider.StateTint);
                    break;
            }
        }

        SetClip(full, full);
    }

    private void SetClip(UiBounds clip, UiBounds full)
    {
        bool needed = clip.X > full.X || clip.Y > full.Y || clip.Right < full.Right || clip.Bottom < full.Bottom;
        if (needed == _clipping && (!needed || clip == _clip))
        {
            return;
        }

        if (_clipping)
        {
            _draw.EndScissor();
        }

        _clipping = needed;
        _clip = clip;
        if (needed)
        {
            float k = _pixelsPerUnit;
            _draw.BeginScissor((int)(clip.X * k), (int)(clip.Y * k), (int)MathF.Ceiling(clip.Width * k), (int)MathF.Ceiling(clip.Height * k));
        }
    }

    private void DrawPicture(Picture picture, float scale, bool cached)
    {
        float radius = picture.CornerRadius * scale;
        if (picture.Shadow)
        {
            DrawShadow(picture, radius, scale, cached);
        }

        if (picture.Fill == PictureFill.Radial)
        {
            UiBounds b = picture.DrawBounds;
            picture.GetRadialSweep(out float start, out float sweep);
            if (MathF.Abs(sweep) > 0.01f)
            {
                // raylib's angles grow clockwise on a y-down screen, as ours do.
                float from = MathF.Min(start, start + sweep);
                float to = MathF.Max(start, start + sweep);
                _draw.CircleSector(b.Center, MathF.Min(b.Width, b.Height) * 0.5f, from, to, 36, picture.DrawColor.ToRaylib());
            }

            return;
        }

        picture.GetFilledPart(out UiBounds screen, out UiBounds part);
        if (screen.Width <= 0f || screen.Height <= 0f)
        {
            return;
        }

        Sprite? sprite = picture.Sprite;
        if (sprite == null)
        {
            if (radius <= 0.5f && IsUnderCover())
            {
                DrawAround(screen, _covered!.Value, picture.DrawColor);
            }
            else
            {
                DrawRounded(screen, radius, picture.DrawColor);
            }

            return;
        }

        Texture2D texture = _textures.Get(sprite.Texture);
        var source = new Rectangle(
            sprite.X + (part.X * sprite.Width),
            sprite.Y + (part.Y * sprite.Height),
            part.Width * sprite.Width,
            part.Height * sprite.Height);
        _draw.TexturePro(texture, source, RoundedShapes.ToRectangle(screen), picture.DrawColor.ToRaylib());
    }

    private void DrawShadow(Picture picture, float radius, float scale, bool cached)
    {
        UiBounds b = picture.DrawBounds;
        Vector2 offset = picture.ShadowOffset * scale;
        float soft = MathF.Max(1f, picture.ShadowSoftness * scale);
        var shape = new UiBounds(b.X + offset.X, b.Y + offset.Y, b.Width, b.Height);
        Raylib_cs.Color layer = picture.ShadowColor.WithAlpha(picture.ShadowColor.A * picture.DrawColor.A / 3f).ToRaylib();
        if (layer.A == 0)
        {
            return;
        }

        if (!cached || !_shadows.TryDraw(picture, shape, radius, soft, layer, OpaqueCover(picture), radius))
        {
            RoundedShapes.Shadow(_draw, shape, radius, soft, layer);
        }
    }

    /// <summary>
    /// The biggest area an opaque face of a screen canvas paints over this frame (none without one), remembering where
    /// the face is drawn; call before the frame's views, which may leave that area out too.
    /// </summary>
    public UiBounds? FindCover(CanvasRegistry? registry)
    {
        _covered = null;
        if (registry != null)
        {
            FindCover(registry.Canvases);
        }

        return _covered;
    }

    private void FindCover(IReadOnlyList<Canvas> canvases)
    {
        float best = 0f;
        for (int c = 0; c < canvases.Count; c++)
        {
            Canvas canvas = canvases[c];
            if (canvas.Space != CanvasSpace.Screen)
            {
                continue;
            }

            IReadOnlyList<UiGraphic> graphics = canvas.Graphics;
            for (int g = 0; g < graphics.Count; g++)
            {
                if (graphics[g] is not Picture { IsActiveAndEnabled: true, Rect: { } rect } picture || OpaqueCover(picture) is not { } face)
                {
                    continue;
                }

                UiBounds? covered = CoveredArea.Of(face, picture.CornerRadius * canvas.Scale, rect.ScreenClip);
                if (covered is { } area && area.Width * area.Height > best)
                {
                    best = area.Width * area.Height;
                    _covered = area;
                    _coverCanvas = c;
                    _coverGraphic = g;
                }
            }
        }
    }

    /// <summary>Whether the widget being drawn comes before this frame's opaque face, which will paint over part of it.</summary>
    private bool IsUnderCover() =>
        _covered != null && (_canvasAt < _coverCanvas || (_canvasAt == _coverCanvas && _graphicAt < _coverGraphic));

    /// <summary>A plain rectangle in the pieces around the covered pixels; whole when they do not lie inside it.</summary>
    private void DrawAround(UiBounds b, UiBounds covered, Color color)
    {
        Span<UiBounds> pieces = stackalloc UiBounds[4];
        if (color.A <= 0f)
        {
            return;
        }

        if (!CoveredArea.TryCutAround(b, covered, pieces, out int count))
        {
            DrawRounded(b, 0f, color);
            return;
        }

        for (int i = 0; i < count; i++)
        {
            DrawRounded(pieces[i], 0f, color);
        }
    }

    /// <summary>The picture's rectangle when it is drawn over its shadow as one opaque colour, hiding what is under it.</summary>
    private static UiBounds? OpaqueCover(Picture picture)
    {
        if (picture.Sprite != null || picture.Fill == PictureFill.Radial || picture.DrawColor.ToRaylib().A < 255)
        {
            return null;
        }

        picture.GetFilledPart(out UiBounds screen, out _);
        UiBounds whole = picture.DrawBounds;
        return screen == whole ? whole : null;
    }

    private void DrawRaw(RawPicture raw, UiBounds bounds)
    {
        UiBounds uv = raw.UvRect;
        if (raw.Target != null)
        {
            RenderTexture2D target = _targets.Get(raw.Target);
            float w = raw.Target.Width;
            float h = raw.Target.Height;

            // Render textures are stored bottom row first: take the rows from the bottom and flip them.
            var source = new Rectangle(uv.X * w, (1f - uv.Y - uv.Height) * h, uv.Width * w, -uv.Height * h);
            _draw.TexturePro(target.Texture, source, RoundedShapes.ToRectangle(bounds), raw.DrawColor.ToRaylib());
        }
        else if (raw.Texture != null)
        {
            Texture2D texture = _textures.Get(raw.Texture);
            var source = new Rectangle(uv.X * raw.Texture.Width, uv.Y * raw.Texture.Height, uv.Width * raw.Texture.Width, uv.Height * raw.Texture.Height);
            _draw.TexturePro(texture, source, RoundedShapes.ToRectangle(bounds), raw.DrawColor.ToRaylib());
        }
    }

    /// <summary>
    /// A label grows and shrinks with its widget (a squash, a shrinking shortcut): it keeps its lines and never wraps
    /// out of a widget scaled down; the smaller axis wins, so a squashed label still fits.
    /// </summary>
    private static float LabelScale(UiRect rect)
    {
        Vector2 s = rect.ScreenScale;
        return MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    private void DrawLabel(TextLabel label, UiBounds bounds, float scale, bool cached)
    {
        if (_painter.Font is null || label.Text.Length == 0 || scale <= 0.01f)
        {
            return;
        }

        var look = LabelLook.Of(label, bounds, scale);
        if (cached)
        {
            _labels.Draw(label, look, bounds);
        }
        else
        {
            _painter.Draw(look, bounds.X, bounds.Y);
        }
    }

    private void DrawRounded(UiBounds b, float radius, Color color)
    {
        if (color.A > 0f)
        {
            RoundedShapes.Rounded(_draw, b, radius, color.ToRaylib());
        }
    }
}
