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
    private static readonly (int Width, int Height)[] s_mipmapSizes = [(8, 8)];

    public static void Run()
    {
        foreach ((int width, int height) in s_mipmapSizes)
        {
            RenderTexture2D target = Raylib.LoadRenderTexture(width, height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.EndTextureMode();
            Texture2D texture = target.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.UnloadRenderTexture(target);
        }
    }
}
