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
internal sealed class CanvasDrawer
{
    private const int CornerSegments = 6;

    private readonly DrawCalls _draw;
    private readonly TextureCache _textures;
    private readonly TargetCache _targets;
    private readonly TextLayout _layout = new();
    private readonly Func<int, float> _advance;
    private UiFont? _font;
    private float _fontScale;
    private UiBounds _clip;
    private bool _clipping;
    private float _pixelsPerUnit = 1f;

    public CanvasDrawer(DrawCalls draw, TextureCache textures, TargetCache targets)
    {
        _draw = draw;
        _textures = textures;
        _targets = targets;
        _advance = Advance;
    }

    public UiFont? Font
    {
        get => _font;
        set => _font = value;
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
                DrawWidgets(canvas, full, 1f);
            }
        }
    }

    /// <summary>
    /// Draws one canvas's widgets; <paramref name="full"/> is the whole canvas in the units its widgets are laid out in,
    /// and <paramref name="pixelsPerUnit"/> what the current 2D matrix scales those units by (clips are cut in pixels).
    /// </summary>
    public void DrawWidgets(Canvas canvas, UiBounds full, float pixelsPerUnit)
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

            SetClip(rect.ScreenClip, full);
            switch (graphic)
            {
                case Picture picture:
                    DrawPicture(picture, canvas.Scale);
                    break;
                case RawPicture raw:
                    DrawRaw(raw, rect.ScreenBounds);
                    break;
                case TextLabel label:
                    DrawLabel(label, rect.ScreenBounds, LabelScale(rect));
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

    private void DrawPicture(Picture picture, float scale)
    {
        float radius = picture.CornerRadius * scale;
        if (picture.Shadow)
        {
            UiBounds b = picture.DrawBounds;
            Vector2 offset = picture.ShadowOffset * scale;
            float soft = MathF.Max(1f, picture.ShadowSoftness * scale);

            // Three widening layers of a faint colour read as a soft edge without a blur pass.
            for (int i = 3; i >= 1; i--)
            {
                float grow = soft * i / 3f;
                var layer = new UiBounds(b.X + offset.X - grow, b.Y + offset.Y - grow, b.Width + (2f * grow), b.Height + (2f * grow));
                DrawRounded(layer, radius + grow, picture.ShadowColor.WithAlpha(picture.ShadowColor.A * picture.DrawColor.A / 3f));
            }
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
            DrawRounded(screen, radius, picture.DrawColor);
            return;
        }

        Texture2D texture = _textures.Get(sprite.Texture);
        var source = new Rectangle(
            sprite.X + (part.X * sprite.Width),
            sprite.Y + (part.Y * sprite.Height),
            part.Width * sprite.Width,
            part.Height * sprite.Height);
        _draw.TexturePro(texture, source, ToRectangle(screen), picture.DrawColor.ToRaylib());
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
            _draw.TexturePro(target.Texture, source, ToRectangle(bounds), raw.DrawColor.ToRaylib());
        }
        else if (raw.Texture != null)
        {
            Texture2D texture = _textures.Get(raw.Texture);
            var source = new Rectangle(uv.X * raw.Texture.Width, uv.Y * raw.Texture.Height, uv.Width * raw.Texture.Width, uv.Height * raw.Texture.Height);
            _draw.TexturePro(texture, source, ToRectangle(bounds), raw.DrawColor.ToRaylib());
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

    private void DrawLabel(TextLabel label, UiBounds bounds, float scale)
    {
        if (_font is null || label.Text.Length == 0 || scale <= 0.01f)
        {
            return;
        }

        Font font = _font.Font;
        float size = label.FontSize * scale;
        _fontScale = size / font.BaseSize;
        _layout.Layout(label.Text, bounds.Width, label.Wrap, _advance);
        float lineHeight = size * 1.15f;
        float total = lineHeight * _layout.Lines.Count;
        float top = label.VerticalAlign switch
        {
            VerticalTextAlign.Top => bounds.Y,
            VerticalTextAlign.Bottom => bounds.Bottom - total,
            _ => bounds.Y + ((bounds.Height - total) * 0.5f),
        } + ((lineHeight - size) * 0.5f);

        float outline = label.OutlineWidth * scale;
        if (outline > 0f)
        {
            Raylib_cs.Color outlineColor = label.OutlineColor.WithAlpha(label.OutlineColor.A * label.DrawColor.A).ToRaylib();
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                DrawLines(font, label, bounds, top, lineHeight, size, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline, outlineColor);
            }
        }

        DrawLines(font, label, bounds, top, lineHeight, size, Vector2.Zero, label.DrawColor.ToRaylib());
    }

    private void DrawLines(Font font, TextLabel label, UiBounds bounds, float top, float lineHeight, float size, Vector2 shift, Raylib_cs.Color color)
    {
        ReadOnlySpan<int> codepoints = _layout.Codepoints;
        IReadOnlyList<TextLayout.Line> lines = _layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            TextLayout.Line line = lines[l];
            float x = label.HorizontalAlign switch
            {
                HorizontalTextAlign.Left => bounds.X,
                HorizontalTextAlign.Right => bounds.Right - line.Width,
                _ => bounds.X + ((bounds.Width - line.Width) * 0.5f),
            };
            float y = top + (l * lineHeight);
            for (int i = line.Start; i < line.End; i++)
            {
                int c = codepoints[i];
                if (c != ' ')
                {
                    _draw.Glyph(font, c, new Vector2(x, y) + shift, size, color);
                }

                x += Advance(c);
            }
        }
    }

    /// <summary>A character's advance in pixels at the label being drawn (raylib's own spacing rule: the advance, else the glyph's width).</summary>
    private unsafe float Advance(int codepoint)
    {
        Font font = _font!.Font;
        int index = Raylib.GetGlyphIndex(font, codepoint);
        int advance = font.Glyphs[index].AdvanceX;
        float width = advance != 0 ? advance : font.Recs[index].Width;
        // Font files carry their spacing in the advance; raylib's built-in font needs a gap added.
        float gap = _font.Owned ? 0f : font.BaseSize * _fontScale * 0.1f;
        return (width * _fontScale) + gap;
    }

    private void DrawRounded(UiBounds b, float radius, Color color)
    {
        if (b.Width <= 0f || b.Height <= 0f || color.A <= 0f)
        {
            return;
        }

        float shortest = MathF.Min(b.Width, b.Height);
        if (radius <= 0.5f)
        {
            _draw.Rectangle(ToRectangle(b), color.ToRaylib());
            return;
        }

        _draw.RoundedRectangle(ToRectangle(b), MathF.Min(1f, 2f * radius / shortest), CornerSegments, color.ToRaylib());
    }

    private static Rectangle ToRectangle(UiBounds b) => new(b.X, b.Y, b.Width, b.Height);
}
