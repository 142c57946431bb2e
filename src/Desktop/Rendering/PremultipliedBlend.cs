using CartridgeDuel.Desktop.Rendering.Capture;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Drawing into a cleared texture that is later blended over the view: colour blends as usual but is stored
/// multiplied by alpha, and alpha adds up as coverage; so a soft edge keeps its colour instead of darkening, and the
/// texture drawn with <see cref="BlendMode.AlphaPremultiply"/> gives what drawing its calls straight over the view would.
/// <see cref="BeginCoverage"/> is its variant for a texture that holds opacity alone.
/// </summary>
internal static class PremultipliedBlend
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public static void Begin(DrawCalls draw)
    {
        draw.BlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        draw.BeginBlend(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// Drawing white into a texture cleared to see-through white, which then holds opacity alone: colour stays white
    /// and alpha adds up as coverage, so the texture can be tinted with any colour when it is drawn.
    /// </summary>
    public static void BeginCoverage(DrawCalls draw)
    {
        draw.BlendFactorsSeparate(GlOne, GlZero, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        draw.BeginBlend(BlendMode.CustomSeparate);
    }
}
