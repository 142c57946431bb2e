using CartridgeDuel.Engine.Logging;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Fonts;

/// <summary>
/// The font the UI draws with: the content's font file with every character it covers, or raylib's built-in
/// font when there is none. Its characters are rasterised from memory (which sidesteps file names raylib cannot
/// open) by <see cref="FontRaster"/>, on any thread; the atlas becomes a texture here, once the window is open.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Glyph height in the atlas, in pixels; labels are drawn scaled from it.</summary>
    public const int AtlasSize = 64;

    private UiFont(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
    }

    public Font Font { get; }

    public bool Owned { get; }

    /// <summary>The font from its atlas made beforehand, or raylib's built-in font when there is none; once the window is open.</summary>
    public static UiFont Load(FontRaster raster, Logger log)
    {
        if (raster.Problem is not null)
        {
            log.Write(raster.ProblemLevel, raster.Problem);
            return new UiFont(Raylib.GetFontDefault(), owned: false);
        }

        if (raster.Note is not null)
        {
            log.Warning(raster.Note);
        }

        Font font = raster.TakeFont(AtlasSize);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            log.Warning("The font file could not be loaded; using the built-in font.");
            return new UiFont(Raylib.GetFontDefault(), owned: false);
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        log.Info($"Font loaded with {font.GlyphCount} characters.");
        return new UiFont(font, owned: true);
    }

    public void Dispose()
    {
        if (Owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
