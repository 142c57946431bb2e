using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// What one widget last looked like and, once that look has held, a texture it was drawn into: the widget is then
/// drawn as that texture instead of all its calls. The texture's pixels sit at (<see cref="X"/>, <see cref="Y"/>)
/// from the widget's anchor pixel and fill its top-left <see cref="Width"/> by <see cref="Height"/>.
/// </summary>
internal sealed class CachedPaint<TLook>
    where TLook : struct, IEquatable<TLook>
{
    /// <summary>The longest side a texture is made with; a widget bigger than this keeps its calls.</summary>
    public const int MaxSide = 2048;

    public TLook Look;

    /// <summary>The frame the look last changed in.</summary>
    public int ChangedFrame;

    /// <summary>The last frame the widget was drawn in.</summary>
    public int UsedFrame;

    /// <summary>The texture shows <see cref="Look"/>.</summary>
    public bool Ready;

    /// <summary>Waiting for the texture to be drawn before the next frame.</summary>
    public bool Queued;

    public int X;

    public int Y;

    public int Width;

    public int Height;

    public RenderTexture2D Texture;

    public bool Loaded;

    /// <summary>A texture of at least the given size, kept when the old one is big enough already.</summary>
    public void Ensure(int width, int height)
    {
        Width = width;
        Height = height;
        if (Loaded && Texture.Texture.Width >= width && Texture.Texture.Height >= height)
        {
            return;
        }

        Unload();
        Texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Texture.Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(Texture.Texture, TextureWrap.Clamp);
        Loaded = true;
    }

    /// <summary>The part of the texture that holds the pixels, as a raylib source rectangle (render textures are stored bottom row first).</summary>
    public Rectangle Source => new(0f, Texture.Texture.Height - Height, Width, -Height);

    public void Unload()
    {
        if (Loaded)
        {
            Raylib.UnloadRenderTexture(Texture);
            Loaded = false;
        }

        Ready = false;
    }
}
