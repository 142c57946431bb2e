using System.Numerics;
using CartridgeDuel.Desktop.Fonts;
using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.UI;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Lays out and draws a label's glyphs with the game's font, at the size <see cref="TextFit"/> finds for its box:
/// the outline as eight shifted copies of the text under it, then the text. It can also say which pixels those glyphs reach, so a label can be drawn once into a texture
/// of just that size. Allocates nothing once its buffers have grown to the longest text.
/// </summary>
internal sealed class LabelPainter
{
    private const int OutlineCopies = 8;

    private readonly DrawCalls _draw;
    private readonly TextLayout _layout = new();
    private readonly Func<int, float> _advance;
    private readonly Action<float> _setSize;
    private float _fontScale;
    private float _size;
    private float _left;
    private float _top;
    private float _right;
    private float _bottom;

    public LabelPainter(DrawCalls draw)
    {
        _draw = draw;
        _advance = Advance;
        _setSize = SetSize;
    }

    public UiFont? Font { get; set; }

    /// <summary>Draws the label with its box's top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(in LabelLook look, float x, float y)
    {
        Font font = Font!.Font;
        float top = LayOut(look, y);
        if (look.Outline > 0f)
        {
            for (int i = 0; i < OutlineCopies; i++)
            {
                float angle = i * MathF.PI / 4f;
                Vector2 shift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * look.Outline;
                DrawLines(font, look, x, top, shift, look.OutlineColor, measure: false);
            }
        }

        DrawLines(font, look, x, top, Vector2.Zero, look.Fill, measure: false);
    }

    /// <summary>
    /// The whole pixels the label's glyphs and outline may colour with its box's corner at (<paramref name="x"/>,
    /// <paramref name="y"/>); empty when no glyph is drawn.
    /// </summary>
    public PixelBox Measure(in LabelLook look, float x, float y)
    {
        _left = float.MaxValue;
        _top = float.MaxValue;
        _right = float.MinValue;
        _bottom = float.MinValue;
        float top = LayOut(look, y);
        DrawLines(Font!.Font, look, x, top, Vector2.Zero, look.Fill, measure: true);
        if (_right < _left)
        {
            return default;
        }

        // A pixel more on each side: filtering at a glyph quad's edge may still tint the pixel beside it.
        float reach = look.Outline + 1f;
        return PixelBox.Around(_left - reach, _top - reach, _right + reach, _bottom + reach);
    }

    /// <summary>Fits and breaks the text into lines and gives the first line's top.</summary>
    private float LayOut(in LabelLook look, float y)
    {
        _size = TextFit.Size(_layout, look.Text, look.Size, look.MinSize, look.Width, look.Height, look.Wrap, _advance, _setSize);
        float lineHeight = _size * TextFit.LineSpacing;
        float total = lineHeight * _layout.Lines.Count;
        float top = look.Vertical switch
        {
            VerticalTextAlign.Top => y,
            VerticalTextAlign.Bottom => y + look.Height - total,
            _ => y + ((look.Height - total) * 0.5f),
        };
        return top + ((lineHeight - _size) * 0.5f);
    }

    private void SetSize(float size) => _fontScale = size / Font!.Font.BaseSize;

    private void DrawLines(Font font, in LabelLook look, float left, float top, Vector2 shift, Color color, bool measure)
    {
        float lineHeight = _size * TextFit.LineSpacing;
        ReadOnlySpan<int> codepoints = _layout.Codepoints;
        IReadOnlyList<TextLayout.Line> lines = _layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            TextLayout.Line line = lines[l];
            float x = look.Horizontal switch
            {
                HorizontalTextAlign.Left => left,
                HorizontalTextAlign.Right => left + look.Width - line.Width,
                _ => left + ((look.Width - line.Width) * 0.5f),
            };
            float y = top + (l * lineHeight);
            for (int i = line.Start; i < line.End; i++)
            {
                int c = codepoints[i];
                if (c != ' ')
                {
                    if (measure)
                    {
                        Reach(font, c, new Vector2(x, y));
                    }
                    else
                    {
                        _draw.Glyph(font, c, new Vector2(x, y) + shift, _size, color);
                    }
                }

                x += Advance(c);
            }
        }
    }

    /// <summary>Widens the measured box by the quad raylib draws a glyph on (its atlas cell and padding, scaled).</summary>
    private unsafe void Reach(Font font, int codepoint, Vector2 at)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        Rectangle cell = font.Recs[index];
        GlyphInfo glyph = font.Glyphs[index];
        float pad = font.GlyphPadding * _fontScale;
        float x = at.X + (glyph.OffsetX * _fontScale) - pad;
        float y = at.Y + (glyph.OffsetY * _fontScale) - pad;
        _left = MathF.Min(_left, x);
        _top = MathF.Min(_top, y);
        _right = MathF.Max(_right, x + (cell.Width * _fontScale) + (2f * pad));
        _bottom = MathF.Max(_bottom, y + (cell.Height * _fontScale) + (2f * pad));
    }

    /// <summary>A character's advance in pixels at the label being drawn (raylib's own spacing rule: the advance, else the glyph's width).</summary>
    private unsafe float Advance(int codepoint)
    {
        Font font = Font!.Font;
        int index = Raylib.GetGlyphIndex(font, codepoint);
        int advance = font.Glyphs[index].AdvanceX;
        float width = advance != 0 ? advance : font.Recs[index].Width;
        // Font files carry their spacing in the advance; raylib's built-in font needs a gap added.
        float gap = Font.Owned ? 0f : font.BaseSize * _fontScale * 0.1f;
        return (width * _fontScale) + gap;
    }
}
