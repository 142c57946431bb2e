using CartridgeDuel.Engine.Logging;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Fonts;

/// <summary>
/// The font the UI draws with: the content's font file with every character it covers, or raylib's built-in
/// font when there is none. Loaded from memory after the window opens (a font loaded before has no texture,
/// and loading from memory sidesteps file names raylib cannot open).
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Glyph height in the atlas, in pixels; labels are drawn scaled from it.</summary>
    public const int AtlasSize = 64;

    // A guard against a full CJK font being handed in by mistake: its atlas would take seconds and hundreds of MB.
    private const int MaxGlyphs = 6000;

    private UiFont(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
    }

    public Font Font { get; }

    public bool Owned { get; }

    public static UiFont Load(byte[]? file, Logger log)
    {
        if (file is null || file.Length < 12)
        {
            log.Info("No font file from the content; using the built-in font.");
            return new UiFont(Raylib.GetFontDefault(), owned: false);
        }

        int[] codepoints = FontCodepoints.Read(file);
        if (codepoints.Length == 0)
        {
            log.Warning("The font file has no readable character map; using the built-in font.");
            return new UiFont(Raylib.GetFontDefault(), owned: false);
        }

        if (codepoints.Length > MaxGlyphs)
        {
            log.Warning($"The font has {codepoints.Length} characters; loading the first {MaxGlyphs}.");
            codepoints = codepoints[..MaxGlyphs];
        }

        string type = file[0] == 'O' && file[1] == 'T' && file[2] == 'T' && file[3] == 'O' ? ".otf" : ".ttf";
        Font font = Raylib.LoadFontFromMemory(type, file, AtlasSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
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
