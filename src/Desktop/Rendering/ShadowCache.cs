using CartridgeDuel.Desktop.Rendering.Capture;
using CartridgeDuel.Engine.UI;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Soft shadows of screen widgets, each drawn once into a small texture (see <see cref="ShadowSlices"/>) and then
/// shown as nine slices in one layer, tinted with the shadow's colour, instead of three layers as big as the whole
/// shadow. The middle slice is left out when the widget over it is opaque and hides it anyway.
/// </summary>
internal sealed class ShadowCache : IDisposable
{
    private readonly DrawCalls _draw;
    private readonly Action<CachedPaint<ShadowLook>> _build;
    private readonly PaintCache<Picture, ShadowLook> _cache = new();

    public ShadowCache(DrawCalls draw)
    {
        _draw = draw;
        _build = Build;
    }

    public int Count => _cache.Count;

    /// <summary>Draws the textures queued last frame; call once a frame outside any texture mode.</summary>
    public void Prepare() => _cache.NextFrame(_build);

    /// <summary>
    /// Draws the shadow of <paramref name="shape"/> from its texture; false when it has none yet (or cannot have one)
    /// and must be drawn layer by layer. <paramref name="cover"/> is the opaque widget drawn over it, if any.
    /// </summary>
    public bool TryDraw(Picture owner, UiBounds shape, float radius, float soft, Color layer, UiBounds? cover, float coverRadius)
    {
        if (!ShadowSlices.TryPlan(shape, radius, soft, out ShadowSlices slices)
            || slices.Width > CachedPaint<ShadowLook>.MaxSide || slices.Height > CachedPaint<ShadowLook>.MaxSide)
        {
            return false;
        }

        CachedPaint<ShadowLook>? paint = _cache.Use(owner, new ShadowLook(slices.Shape, radius, soft, layer.A));
        if (paint == null)
        {
            return false;
        }

        var tint = new Color(layer.R, layer.G, layer.B, (byte)255);
        bool hidden = cover is UiBounds over && slices.MiddleHiddenUnder(over, coverRadius);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (!(hidden && row == 1 && column == 1))
                {
                    DrawSlice(paint, slices, column, row, tint);
                }
            }
        }

        return true;
    }

    public void Clear() => _cache.Clear();

    public void Dispose() => _cache.Dispose();

    private void DrawSlice(CachedPaint<ShadowLook> paint, in ShadowSlices slices, int column, int row, Color tint)
    {
        slices.Span(column, horizontal: true, out int x, out int width, out int screenX, out int screenWidth);
        slices.Span(row, horizontal: false, out int y, out int height, out int screenY, out int screenHeight);
        if (width <= 0 || height <= 0)
        {
            return;
        }

        // Render textures are stored bottom row first: rows [y, y + height) from the top, flipped.
        int stored = paint.Texture.Texture.Height;
        var source = new Rectangle(x, stored - y - height, width, -height);
        var destination = new Rectangle(slices.OriginX + screenX, slices.OriginY + screenY, screenWidth, screenHeight);
        _draw.TexturePro(paint.Texture.Texture, source, destination, tint);
    }

    private void Build(CachedPaint<ShadowLook> paint)
    {
        ShadowLook look = paint.Look;
        paint.Ready = true;
        paint.Ensure(ShadowSlices.Size(look.Shape.Right, look.Soft), ShadowSlices.Size(look.Shape.Bottom, look.Soft));
        _draw.BeginTextureMode(paint.Texture);
        _draw.Clear(new Color(255, 255, 255, 0));

        // The texture is the shadow's opacity, tinted when drawn.
        PremultipliedBlend.BeginCoverage(_draw);
        RoundedShapes.Shadow(_draw, look.Shape, look.Radius, look.Soft, new Color((byte)255, (byte)255, (byte)255, look.LayerAlpha));
        _draw.EndBlend();
        _draw.EndTextureMode();
    }
}
