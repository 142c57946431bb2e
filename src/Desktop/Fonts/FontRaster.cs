using CartridgeDuel.Engine.Logging;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Fonts;

/// <summary>
/// The half of loading the UI font that needs no window: every character rasterised and packed into one atlas
/// image, about 20 ms, which the host does on a worker while the window opens. <see cref="UiFont.Load"/> then
/// makes the atlas a texture and takes the glyphs over. Without a usable font file it holds only the reason.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    // A guard against a full CJK font being handed in by mistake: its atlas would take seconds and hundreds of MB.
    private const int MaxGlyphs = 6000;

    // Raylib's own padding around each glyph of a font loaded from a file.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(string problem, LogLevel level = LogLevel.Warning)
    {
        Problem = problem;
        ProblemLevel = level;
    }

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, string? note)
    {
        _glyphs = glyphs;
        _recs = recs;
        Count = count;
        _atlas = atlas;
        Note = note;
    }

    /// <summary>Why there is no font (the built-in one is used); a line for the log.</summary>
    public string? Problem { get; }

    /// <summary>How loud <see cref="Problem"/> is: content without a font is no fault.</summary>
    public LogLevel ProblemLevel { get; }

    /// <summary>Something to warn of about a font that did load.</summary>
    public string? Note { get; }

    public int Count { get; }

    /// <summary>Rasterises the font file's characters at <paramref name="size"/> pixels; from any thread.</summary>
    public static FontRaster Make(byte[]? file, int size)
    {
        if (file is null || file.Length < 12)
        {
            return new FontRaster("No font file from the content; using the built-in font.", LogLevel.Info);
        }

        int[] codepoints = FontCodepoints.Read(file);
        if (codepoints.Length == 0)
        {
            return new FontRaster("The font file has no readable character map; using the built-in font.");
        }

        string? note = null;
        if (codepoints.Length > MaxGlyphs)
        {
            note = $"The font has {codepoints.Length} characters; loading the first {MaxGlyphs}.";
            codepoints = codepoints[..MaxGlyphs];
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return new FontRaster("The font file could not be loaded; using the built-in font.");
        }

        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        return new FontRaster(glyphs, recs, codepoints.Length, atlas, note);
    }

    /// <summary>Each character's advance in pixels at the rasterised size, as raylib lays text out (the advance, else the glyph's width); before the font is taken.</summary>
    public Dictionary<int, float> Advances()
    {
        var advances = new Dictionary<int, float>(Count);
        for (int i = 0; _glyphs != null && i < Count; i++)
        {
            advances[_glyphs[i].Value] = _glyphs[i].AdvanceX != 0 ? _glyphs[i].AdvanceX : _recs[i].Width;
        }

        return advances;
    }

    /// <summary>
    /// The font with its atlas made a texture; on the thread that owns the window. The glyphs and their
    /// rectangles then belong to the font (raylib frees them with it), as when raylib loads a font itself.
    /// </summary>
    public Font TakeFont(int size)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = Count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };

        // Each glyph keeps its image cut from the atlas, with alpha, as raylib's own loading leaves it.
        for (int i = 0; i < Count; i++)
        {
            Raylib.UnloadImage(_glyphs[i].Image);
            _glyphs[i].Image = Raylib.ImageFromImage(_atlas, _recs[i]);
        }

        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }

    /// <summary>Frees what was never taken (the window did not open).</summary>
    public void Dispose()
    {
        if (_glyphs != null)
        {
            Raylib.UnloadFontData(_glyphs, Count);
            Raylib.MemFree(_recs);
            Raylib.UnloadImage(_atlas);
            _glyphs = null;
            _recs = null;
        }
    }
}
