using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.UI;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Screen labels with an outline, each drawn once into a texture of its own and then shown as one quad a frame
/// instead of nine copies of every glyph. The texture is drawn at the same place within a pixel as the label,
/// and shown pixel for pixel, so it looks the same; it is redrawn when the label's text or look changes and has
/// then held (see <see cref="PaintCache{TOwner, TLook}"/>).
/// </summary>
internal sealed class LabelCache : IDisposable
{
    private readonly DrawCalls _draw;
    private readonly LabelPainter _painter;
    private readonly Action<CachedPaint<LabelLook>> _build;
    private readonly PaintCache<TextLabel, LabelLook> _cache = new();

    public LabelCache(DrawCalls draw, LabelPainter painter)
    {
        _draw = draw;
        _painter = painter;
        _build = Build;
    }

    public int Count => _cache.Count;

    /// <summary>Draws the textures queued last frame; call once a frame outside any texture mode.</summary>
    public void Prepare() => _cache.NextFrame(_build);

    /// <summary>Draws the label in the view, as its texture when it has one; <paramref name="look"/> is its look in <paramref name="bounds"/>.</summary>
    public void Draw(TextLabel label, in LabelLook look, UiBounds bounds)
    {
        CachedPaint<LabelLook>? paint = look.Outline > 0f ? _cache.Use(label, look) : null;
        if (paint == null || paint.Width > CachedPaint<LabelLook>.MaxSide || paint.Height > CachedPaint<LabelLook>.MaxSide)
        {
            _painter.Draw(look, bounds.X, bounds.Y);
            return;
        }

        if (paint.Width == 0)
        {
            return;
        }

        var at = new Rectangle(MathF.Floor(bounds.X) + paint.X, MathF.Floor(bounds.Y) + paint.Y, paint.Width, paint.Height);
        _draw.BeginBlend(BlendMode.AlphaPremultiply);
        _draw.TexturePro(paint.Texture.Texture, paint.Source, at, Color.White);
        _draw.EndBlend();
    }

    /// <summary>Forgets every texture, for a new font.</summary>
    public void Clear() => _cache.Clear();

    public void Dispose() => _cache.Dispose();

    private void Build(CachedPaint<LabelLook> paint)
    {
        LabelLook look = paint.Look;
        paint.Ready = true;
        PixelBox ink = _painter.Measure(look, look.FracX, look.FracY);
        if (ink.IsEmpty)
        {
            paint.Width = 0;
            return;
        }

        paint.X = ink.X;
        paint.Y = ink.Y;
        if (ink.Width > CachedPaint<LabelLook>.MaxSide || ink.Height > CachedPaint<LabelLook>.MaxSide)
        {
            // Too big for a texture: remembered as such, and drawn glyph by glyph.
            paint.Width = ink.Width;
            paint.Height = ink.Height;
            return;
        }

        paint.Ensure(ink.Width, ink.Height);
        _draw.BeginTextureMode(paint.Texture);
        _draw.Clear(new Color(0, 0, 0, 0));
        PremultipliedBlend.Begin(_draw);
        _painter.Draw(look, look.FracX - ink.X, look.FracY - ink.Y);
        _draw.EndBlend();
        _draw.EndTextureMode();
    }
}
