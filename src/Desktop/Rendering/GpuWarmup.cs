using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Has the GL driver compile, before the first frame, work that frame would otherwise wait for. A software driver
/// compiles a shader for making a texture's mipmaps once per kind of texture size (a power of two or not, across
/// and down), about 50 ms each on every run; the world canvases' textures are all of one kind, powers of two both
/// ways. The host runs this while the scene is still being built elsewhere, so it costs the first frame nothing.
/// </summary>
internal static class GpuWarmup
{
    // Any power of two both ways stands for the world canvases' kind.
    private const int MipmapSide = 8;

    public static void Run()
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(MipmapSide, MipmapSide);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        Texture2D texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.UnloadRenderTexture(target);
    }
}
